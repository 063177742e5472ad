namespace Larkspur.Core.Data.Guests;

/// <summary>Guests who arrive, stay and leave together, with their car if they have one.</summary>
[SaveData(SaveDataPath.Hotel, array: true)]
public sealed class GuestGroupData : SaveData<GuestGroupData>
{
    public int id;
    public CarData? carData;
    public int roomId;

    /// <summary>The game clock at check-in, in ticks. Negative for a check-in on the day before the hotel was loaded.</summary>
    public long checkInTime;

    private readonly LazyDataDefault<GuestRoomData> _roomData = new(id => HotelData.GuestRoom.FindGuestRoom(id), defaultId: 0);

    public GuestGroupData() { }

    public GuestGroupData(int guestCount) => Guests.Capacity = guestCount;

    public override int Id => id;

    public TimeSpan CheckInTimeSpan => TimeSpan.FromTicks(checkInTime);

    /// <summary>The leader comes first.</summary>
    public List<GuestData> Guests { get; set; } = [];

    public GuestData? Leader => Empty ? null : Guests[0];

    public int Size => Guests.Count;

    public bool Empty => Size == 0;

    public GuestRoomData? Room => _roomData.Get(roomId);

    public bool CheckedIn => roomId != 0;

    public bool HasCar => carData is { id: not 0 };

    private int CheckInDay => (int)Math.Floor(CheckInTimeSpan.TotalDays);

    private TimeSpan CheckInTimeOfDay => CheckInTimeSpan - TimeSpan.FromDays(CheckInDay);

    public void InitGuestList(IEnumerable<GuestData>? guests = null) => Guests = guests is null ? new(2) : [.. guests];

    public bool IsTime2CheckOut()
    {
        var now = TimeSystem.Instance.Now;
        return now.Days > CheckInDay && Tools.ToSeconds(now) > Tools.ToSeconds(ConfigGame.Config.checkOutTime);
    }

    public int CalcCheckedInDays() =>
        (TimeSystem.Instance.Now - CheckInTimeSpan).Days
        + (CheckInTimeOfDay > Tools.ToTimeSpan(ConfigGame.Config.guestTime2) ? 1 : 0);

    /// <summary>
    /// The clock starts every session on day 0, so a saved day count means nothing. The check-in becomes today's, or
    /// yesterday's when its hour is still to come.
    /// </summary>
    public void RebaseCheckIn(TimeSpan timeOfDay) =>
        checkInTime = CheckInTimeOfDay.Ticks - (CheckInTimeOfDay > timeOfDay ? TimeSpan.TicksPerDay : 0);

    public void OnCheckIn(long time, int rid)
    {
        checkInTime = time;
        roomId = rid;
        IsDirty = true;
    }

    public void OnCheckOut() => OnCheckIn(0, 0);

    public void OnDestroy()
    {
        carData?.OnDestroy();
        carData = null;
        Guests.Clear();
        roomId = 0;
    }

    public override void OnLoad()
    {
        base.OnLoad();
        carData?.Enter(this);
    }

    public override string ToString() => $"客人组数据,Id:{id},房间:{roomId}";
}
