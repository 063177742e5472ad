namespace Larkspur.Core.Hotel;

// Bringing guests and cars onto the map. A group's records are made at once; its models follow over a few frames.
public sealed partial class HotelManager
{
    private static readonly Task<GuestGroup?> NoGroup = Task.FromResult<GuestGroup?>(null);

    /// <summary>A group arrives on foot at a random spawn point and goes to check in.</summary>
    public Task<GuestGroup?> SpawnWalkersMapPos(int count)
    {
        // The places are read first, so that a spawn point that is too small leaves no half-made group behind.
        SpawnPoint point = MapHelper.Instance.RandomWalkSpawnPoint();
        var positions = new Vector2[count];
        for (int index = 0; index < count; index++)
            positions[index] = point.Get(index).position;
        return SpawnWalkers(count, checkIn: true, positions);
    }

    public async Task<GuestGroup?> SpawnWalkers(int count, bool checkIn, Vector2[] positions)
    {
        GuestGroup? group = await GenerateWalkingGuests(count, positions);
        if (checkIn)
            group?.StartCheckIn();
        return group;
    }

    /// <summary>One guest of a given row of the guest table arrives and goes to check in.</summary>
    public async Task<GuestGroup?> SpawnWalker(int guestId, Vector2 position)
    {
        GuestGroup? group = await GenerateGuest(guestId, position);
        group?.StartCheckIn();
        return group;
    }

    // These two only decide and hand on, so they await nothing themselves: a crowd arrives all day.

    /// <summary>A saved group of that many new guests, and their models at the positions; null when the hotel is full.</summary>
    public Task<GuestGroup?> GenerateWalkingGuests(int count, Vector2[] positions)
    {
        if (TurnsAway(count))
            return NoGroup;
        return GenerateWalkingGuests(HotelData.Guest.SpawnGuest(count), count, positions)!;
    }

    /// <summary>A group of one guest of that row of the guest table; null when the hotel is full.</summary>
    public Task<GuestGroup?> GenerateGuest(int guestId, Vector2 position)
    {
        if (TurnsAway(1))
            return NoGroup;
        return GenerateWalkingGuests(HotelData.Guest.SpawnGuestOfId(guestId), 1, [position])!;
    }

    public async Task<GuestGroup> GenerateWalkingGuests(GuestGroupData data, int size, Vector2[] positions)
    {
        GuestGroup group = CreateGuestGroup(data);
        if (size == 1)
        {
            await SpawnGuest(data.Guests[0], positions[0]);
            return group;
        }

        var spawns = new Task[size];
        for (int index = 0; index < size; index++)
            spawns[index] = SpawnGuest(data.Guests[index], positions[index]);
        await Task.WhenAll(spawns);
        return group;
    }

    /// <summary>A group arrives by car and drives to the car park.</summary>
    public void SpawnCarsMapPos(int count) => Spawning.Watch(async () => (await GenerateCarDrivingGuests(count))?.StartDrive());

    public async Task<GuestGroup?> GenerateCarDrivingGuests(int count)
    {
        if (TurnsAway(count) || RoadManager.Instance.FindRoad(toHotel: true, force: false) is not { } road)
            return null;
        if (await SpawnCar(HotelData.Guest.SpawnCarDrivingGuests(count), road.StartPos) is not { } car)
            return null;

        RoadManager.Instance.AddRunner2RoadFromStart(road, car.SceneObject);
        return car.Group;
    }

    public async Task<CarController?> SpawnCar(CarData data, Vector2 position)
    {
        if (await SpawnCarModel(data.Config.model, position) is not { } model)
            return null;

        var car = model.Require<CarController>();
        GetOrAddGuestGroup(data.GroupData!).car = car;
        car.CarData = data;
        return car;
    }

    public Task<SceneObject?> SpawnCarModel(string model, Vector2 position) =>
        Spawning.Instantiate(AssetHelper.CarModelPrefab(model), position);

    /// <summary>The guests of a car that has parked step out together and go to check in.</summary>
    public void SpawnGuestsInCar(GuestGroup group) => Spawning.Watch(async () =>
    {
        GuestController[] guests = await Task.WhenAll(
            group.data.Guests.Select((data, index) => SpawnGuest(data, group.car!.FindPlace(index)!.Pos)));
        foreach (GuestController guest in guests)
            PoolManager.Instance.SpawnFxs(HotelEffects.Smoke, guest.Position);
        group.StartCheckIn();
    });

    /// <summary>Puts the guest of the record together, then files it with its group and in the lookup.</summary>
    /// <returns>Failed, never thrown, when the record's row of the guest table is missing: its mates still arrive.</returns>
    public Task<GuestController> SpawnGuest(GuestData data, Vector2 position)
    {
        try
        {
            return new GuestArrival(this, data.Config.model1, data.Config.model2, position, data).Done!;
        }
        catch (Exception failure)
        {
            return Task.FromException<GuestController>(failure);
        }
    }

    /// <summary>Assembles a guest from the shared root and two looks: dressed, and undressed for bed and bath.</summary>
    /// <returns>None when a part does not load.</returns>
    public Task<GuestController?> SpawnGuestModel(string model1, string model2, Vector2 position) =>
        new GuestArrival(this, model1, model2, position, record: null).Done;

    private bool TurnsAway(int count)
    {
        if (!EnoughGuests(count))
            return false;

        Dbg.ErrorT(this, "游客数爆满");
        return true;
    }

    /// <summary>
    /// One guest put together over four frames: the root, the dressed look, the undressed look, and a frame for the bodies
    /// to wake and settle before the guest is set going. A crowd arrives all day, so the steps are callbacks of this one
    /// object, where awaiting each load made a task, a state machine and a continuation every time.
    /// </summary>
    /// <param name="record">
    /// The guest's record, for <see cref="SpawnGuest"/>: it is then filed too, and a part that does not load is an error.
    /// Without one, as for <see cref="SpawnGuestModel"/>, such an arrival completes with none.
    /// </param>
    private sealed class GuestArrival
    {
        private readonly TaskCompletionSource<GuestController?> _done = new();
        private readonly HotelManager _hotel;
        private readonly GuestData? _record;
        private readonly string _model1, _model2;
        private readonly Vector2 _position;
        private readonly Action<AssetHandle<SceneObject>> _arrived;
        private SessionId _session;
        private int _arrivals;
        private SceneObject? _root, _dressed;
        private GuestController? _guest;

        public GuestArrival(HotelManager hotel, string model1, string model2, Vector2 position, GuestData? record)
        {
            (_hotel, _record, _model1, _model2, _position) = (hotel, record, model1, model2, position);
            _arrived = Arrived;
            Load(AssetHelper.GuestRootPrefab());
        }

        /// <summary>Cancelled if the hotel is left meanwhile.</summary>
        public Task<GuestController?> Done => _done.Task;

        private void Load(string address)
        {
            _session = Session.BeginSession();
            Spawning.Load(address, _position).OnCompleted(_arrived);
        }

        private void Arrived(AssetHandle<SceneObject> load)
        {
            try
            {
                SceneObject? part = Spawning.Arrived(load, _session);
                switch (++_arrivals)
                {
                    case 1:
                        RootArrived(part);
                        break;
                    case 2:
                        DressedArrived(part);
                        break;
                    default:
                        UndressedArrived(part);
                        break;
                }
            }
            catch (Exception failure)
            {
                Fail(failure);
            }
        }

        private void RootArrived(SceneObject? root)
        {
            if (root is null)
            {
                NotLoaded();
                return;
            }

            _root = root;
            _guest = root.Require<GuestController>();
            _guest.Active = false;
            Load(AssetHelper.GuestModel1Prefab(_model1));
        }

        private void DressedArrived(SceneObject? dressed)
        {
            // Hidden meanwhile, so that no half-made guest is seen.
            _dressed = dressed;
            dressed?.SetActive(false);
            Load(AssetHelper.GuestModel2Prefab(_model2));
        }

        private void UndressedArrived(SceneObject? undressed)
        {
            if (_dressed is null || undressed is null)
            {
                foreach (SceneObject? part in new[] { _root, _dressed, undressed })
                    Tools.DestroyInstance(part);
                NotLoaded();
                return;
            }

            _guest!.AssembleModels(_dressed, undressed);
            _session = Session.BeginSession();
            _guest.OnPostCreate(Settled);
        }

        private void Settled()
        {
            try
            {
                if (!Session.EndSession(_session, _root))
                    throw new OperationCanceledException();

                GuestController guest = _guest!;
                guest.Active = true;
                if (_record is { } record)
                {
                    guest.GuestData = record;
                    guest.Group!.AddGuest(guest);
                    _hotel.AddQsGuest(guest);
                }

                _done.SetResult(guest);
            }
            catch (Exception failure)
            {
                Fail(failure);
            }
        }

        private void Fail(Exception failure)
        {
            if (failure is OperationCanceledException cancelled)
                _done.TrySetCanceled(cancelled.CancellationToken);
            else
                _done.TrySetException(failure);
        }

        // The record of a guest whose model did not load stays, as the awaiting group spawn fails.
        private void NotLoaded()
        {
            if (_record is null)
                _done.SetResult(null);
            else
                _done.SetException(new InvalidOperationException($"The model of guest {_record.id} did not load."));
        }
    }
}
