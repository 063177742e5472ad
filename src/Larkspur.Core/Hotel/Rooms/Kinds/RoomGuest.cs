namespace Larkspur.Core.Hotel.Rooms.Kinds;

/// <summary>
/// A bedroom. It never closes, gets dirty every morning that it is occupied, and brings its guests back at load.
/// </summary>
public sealed class RoomGuest : Room
{
    private const float DirtScatter = 0.2f;
    private const float DirtTwistDegrees = 30;

    /// <summary>The mess on the floor, one child for each piece.</summary>
    public SceneObject? dirt;

    /// <summary>The dust that hangs over the mess.</summary>
    public AsyncGameObject? dust;

    private readonly List<ActionType> _itemActions = [];
    private CleanInfo? _cleanInfo;

    public GuestRoomData GuestRoomData => (GuestRoomData)roomData;

    public bool IsDirty => GuestRoomData.IsRoomDirty;

    public bool IsCleaning => _cleanInfo?.Cleaner.IfAlive()?.Data?.IsWorking == true;

    /// <summary>Nudges and twists each child, so that no two rooms are messy in the same way.</summary>
    public static void NoiseDirt(SceneObject root)
    {
        foreach (SceneObject piece in root.Children)
        {
            piece.LocalPosition += (Rng.InsideUnitCircle * DirtScatter).WithZ();
            piece.LocalRotation += Rng.Range(-DirtTwistDegrees, DirtTwistDegrees);
        }
    }

    public override CloseReason IsRoomInOpenStatus() => CloseReason.None;

    public override void OnBuildNewRoom()
    {
        base.OnBuildNewRoom();
        Telecaster.Instance.Send(Msg.GuestRoomUpdate);
    }

    public override void OnPeopleEnter(SceneObject person)
    {
        if (person.Get<DustmanController>() is { } cleaner)
            _cleanInfo = new CleanInfo(cleaner, TimeSystem.timeId);
    }

    public override void OnPeopleLeave(SceneObject person)
    {
        base.OnPeopleLeave(person);
        if (_cleanInfo?.Cleaner.SceneObject == person)
            _cleanInfo = null;
    }

    public void TimeToDirt()
    {
        if (GuestRoomData.CheckedIn)
            DirtRoom();
    }

    public void DirtRoom()
    {
        GuestRoomData.DirtRoom();
        OnDirtChange();
    }

    public void CleanRoom()
    {
        GuestRoomData.CleanRoom();
        OnDirtChange();
    }

    public void UpdateRoomDirty() => MakeDirty(IsDirty);

    public void MakeDirty(bool dirty)
    {
        dirt?.SetActive(dirty);
        if (dust is { IsValid: true })
            dust.InvokeOnExist(cloud => cloud.SetActive(dirty));
    }

    /// <summary>What there is to do here by day, once for each free item. The list is reused by the next call.</summary>
    public List<ActionType> FindDaylightItemActs()
    {
        _itemActions.Clear();
        _itemActions.AddRange(roomItems
            .Where(item => item.CanUse(1))
            .Select(item => Tools.ToActionType(item.ItemType))
            .Where(action => action is not (ActionType.Idle or ActionType.Sleep)));
        return _itemActions;
    }

    public void OnLoadDataBuild()
    {
        foreach (GuestData guest in HotelData.Guest.FindGroupByRoom(roomData.id)?.Guests ?? [])
            InitSpawnGuest(guest);
    }

    public void InitSpawnGuest(GuestData saved) =>
        Spawning.Watch(async () => (await HotelManager.Instance.SpawnGuest(saved, CenterPos)).OnSpawnOldGuest());

    protected override void OnFirstFrame()
    {
        if (dirt is not null)
            NoiseDirt(dirt);
        if (dust is not { IsValid: true })
            return;

        dust.Instantiate(SceneObject, false);
        dust.InvokeOnExist(cloud =>
        {
            NoiseDirt(cloud);
            cloud.SetActive(Unlocked && IsDirty);
        });
    }

    protected override void OnRoomLocked()
    {
        base.OnRoomLocked();
        MakeDirty(false);
    }

    protected override void OnBuildRoom()
    {
        base.OnBuildRoom();
        UpdateRoomDirty();
        OnLoadDataBuild();
    }

    // A dirty room cannot be let, so the hall's count changes along with the clean-all offer.
    private void OnDirtChange()
    {
        UpdateRoomDirty();
        RoomManager.Instance.UpdateGuestRoomDirty();
        Telecaster.Instance.Send(Msg.GuestRoomUpdate);
    }

    /// <summary>The cleaner who has claimed the room, and the time id at which they did.</summary>
    private sealed record CleanInfo(DustmanController Cleaner, float StartTime);
}
