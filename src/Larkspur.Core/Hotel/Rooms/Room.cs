/*
 * Ties a saved record to the scene objects of a room and takes the room through its start. OnWake
 * registers it with RoomManager and collects its items. RoomManager.InitAndBuild then calls
 * InitRoom, which finds the record, and CompleteInitRoom, which books the clock events and applies
 * the lock state. Config, RoomType and the money and time figures read roomData, so they need
 * InitRoom to have run.
 */
namespace Larkspur.Core.Hotel.Rooms;

/// <summary>A room of the hotel map. It joins one saved record to its items, staff, orders and sign.</summary>
public partial class Room : Component, IOrderContainer, IIdentity
{
    public int roomId;
    public RoomData roomData = null!;
    public RoomItem[] roomItems = [];

    /// <summary>Shown until the room is built.</summary>
    public SceneObject? roof;

    public RoomSetting setting = new();
    public WaitLines? waitLines;

    /// <summary>The asset loads that the loading screen waits for.</summary>
    public readonly AsyncLoadingHandles startLoader = new();

    public virtual int Id => roomId;

    public RoomMonitor? Monitor { get; private set; }

    /// <summary>
    /// True from InitRoom until the end of CompleteInitRoom, the span in which AddLoadingItem takes
    /// handles.
    /// </summary>
    public bool IsLoading { get; private set; }

    public Vector2 AreaCenter { get; private set; }

    public PointerClick? AreaClick { get; private set; }

    public ConfigRoom.Data Config => roomData.Config;

    public RoomType RoomType => Config.roomType;

    public bool IsServeRoom => roomData.IsServeRoom;

    public bool IsHourGain => RoomType is RoomType.GuestRoom or RoomType.ParkingRoom;

    public bool IsTimesGain => IsServeRoom;

    /// <summary>
    /// The pattern is also false for a null record, so this can be asked before InitRoom.
    /// </summary>
    public bool Unlocked => roomData is { unlocked: true };

    /// <summary>The room is built from the start.</summary>
    public bool InitLockState => HotelData.Data.Config.FindRoomOfId(roomId)?.unlocked == true;

    /// <summary>Game seconds that one service takes.</summary>
    public float GetRoomServiceTime() => roomData.CalcServeTime();

    /// <summary>Game seconds that one ticket takes.</summary>
    public float GetRoomTicketTime() => roomData.CalcTicketTime();

    public float GetRoomServiceMoneyGain() => roomData.CalcServiceIncome();

    public float GetRoomTicketMoneyGain() => roomData.CalcTicketIncome();

    public int GetRoomPowerCost() => roomData.CalcPowerCost();

    /// <summary>Finds the room's record and gives a staffed room its schedules.</summary>
    public void InitRoom()
    {
        IsLoading = true;
        roomData = HotelData.Data.FindRoomData(roomId)
            ?? throw new InvalidOperationException($"初始化房间: {SceneObject.Name},数据丢失: {roomId}");
        // RoomType and the opening periods that the scheduler reads come from the record, so this
        // has to follow the lookup.
        if (TypeUtility.IsStaffRoom(RoomType))
            Utility.GetOrAddComponent<RoomScheduler>(SceneObject).InitByRoom(this);
        Monitor = SceneObject.FindInChildren<RoomMonitor>(includeInactive: true);
        OnInitRoom();
    }

    public void CompleteInitRoom()
    {
        AddRoomTimeEvents();
        UpdateLockStatus(roomData.unlocked);
        IsLoading = false;
    }

    public void AddLoadingItem(AssetHandle handle)
    {
        // A handle that comes outside the start is not kept, and the loading screen does not wait
        // for it.
        if (IsLoading)
            startLoader.AddHandle(handle);
    }

    public SceneObject? GetAreaSelector() => SceneObject.Find("area_selector");

    public void EnableClickEvent(bool enable)
    {
        if (AreaClick is null)
            return;

        // Removed first in both cases, so enabling twice still leaves one subscription and one
        // click opens one panel.
        AreaClick.clickEvent -= OnSelectRoom;
        if (enable)
            AreaClick.clickEvent += OnSelectRoom;
    }

    public void OnSelectRoom(PointerEvent pointer)
    {
        if (!GameFeatures.ClickGameItem)
            return;

        SoundManager.Instance.PlayClickSfx();
        if (Unlocked)
            UITool.OpenUIRoomWithService(this, _ => { });
        else
            UIHotelManage.OpenBuild(null);
    }

    protected override void OnWake()
    {
        RoomManager.Instance.Register(this);
        workers.Capacity = workSlots.Length;
        // Items on inactive objects are taken in too, so the item searches cover them.
        roomItems = [.. SceneObject.FindAllInChildren<RoomItem>(includeInactive: true)];
        foreach (RoomItem item in roomItems)
            item.Owner = this;
        foreach (PlaceInfo place in places)
            place.room = SceneObject;
        waitLines?.Init();
        InitAreaSelector();
    }

    protected override void OnDestroyed()
    {
        // The clock's events hold this room's methods, and would go on calling them after the room
        // is gone.
        TimeSystem.instance?.ClearEventOfTarget(this);
        OnRoomDestroy();
    }

    protected virtual void OnInitRoom()
    {
    }

    protected virtual void OnRoomDestroy()
    {
    }

    private void InitAreaSelector()
    {
        // Without a selector AreaClick stays null, and EnableClickEvent then does nothing.
        if (GetAreaSelector() is not { } area)
            return;

        AreaCenter = area.Require<Collider>().Bounds.Center;
        AreaClick = area.Require<PointerClick>();
        EnableClickEvent(true);
    }
}
