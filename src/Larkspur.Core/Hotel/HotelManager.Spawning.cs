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

    public async Task<GuestController> SpawnGuest(GuestData data, Vector2 position)
    {
        GuestController guest = await SpawnGuestModel(data.Config.model1, data.Config.model2, position)
            ?? throw new InvalidOperationException($"The model of guest {data.id} did not load.");
        guest.GuestData = data;
        guest.Group!.AddGuest(guest);
        AddQsGuest(guest);
        return guest;
    }

    /// <summary>Assembles a guest from the shared root and two looks: dressed, and undressed for bed and bath.</summary>
    public async Task<GuestController?> SpawnGuestModel(string model1, string model2, Vector2 position)
    {
        if (await Spawning.Instantiate(AssetHelper.GuestRootPrefab(), position) is not { } root)
            return null;

        var guest = root.Require<GuestController>();
        guest.Active = false;
        SceneObject? dressed = await Spawning.Instantiate(AssetHelper.GuestModel1Prefab(model1), position);

        // Hidden meanwhile, so that no half-made guest is seen.
        dressed?.SetActive(false);
        SceneObject? undressed = await Spawning.Instantiate(AssetHelper.GuestModel2Prefab(model2), position);
        if (dressed is null || undressed is null)
        {
            foreach (SceneObject? part in new[] { root, dressed, undressed })
                Tools.DestroyInstance(part);
            return null;
        }

        guest.AssembleModels(dressed, undressed);
        SessionId session = Session.BeginSession();
        await guest.OnPostCreate();
        if (!Session.EndSession(session, root))
            throw new OperationCanceledException();

        guest.Active = true;
        return guest;
    }

    private bool TurnsAway(int count)
    {
        if (!EnoughGuests(count))
            return false;

        Dbg.ErrorT(this, "游客数爆满");
        return true;
    }
}
