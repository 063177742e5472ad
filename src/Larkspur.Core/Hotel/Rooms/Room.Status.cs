/*
 * Works out whether the room is open and passes each change on to its sign. AddRoomTimeEvents
 * books clock events that call UpdateRoomOpenStatus, which gets a reason from IsRoomInOpenStatus
 * and hands it to SetRoomStatus. A staff change through SetWorkerStatus ends in the same call.
 * Status is stored rather than worked out on reading, so it stays as it was until the next such
 * call.
 */
namespace Larkspur.Core.Hotel.Rooms;

// Open or closed, against the clock, the staff and the furniture.
public partial class Room
{
    public enum CloseReason
    {
        /// <summary>The room is open.</summary>
        None = 0,
        NoWorker = 1,
        CloseTime = 2,
        NoPlace = 3,
    }

    /// <summary>
    /// Starts as Open, so a first check that finds the room open counts as no change and does not
    /// reach the sign.
    /// </summary>
    public RoomStatus Status { get; private set; } = RoomStatus.Open;

    public bool InOpenTime() => InOpenTime(TimeSystem.seconds);

    public bool InOpenTime(int secondOfDay) => roomData.InOpenTime(secondOfDay);

    public bool InCloseTime() => !InOpenTime();

    /// <summary>The time id of the next opening today, or 0 after the last.</summary>
    public int GetMostRecentOpenTime(int timeId) => FirstAfter(timeId, Config.openTime, Config.openTime2, Config.openTime3);

    /// <summary>The time id of the next closing today, or 0 after the last.</summary>
    public int GetMostRecentCloseTime(int timeId) => FirstAfter(timeId, Config.closeTime, Config.closeTime2, Config.closeTime3);

    public virtual bool AnyWorkerReady() => roomData.AnyEmployeeWorking();

    public virtual CloseReason IsRoomInOpenStatus()
    {
        // The first failed test names the reason: a room that is out of hours and also has no
        // staff reports CloseTime, and its sign shows the next opening time.
        if (!InOpenTime())
            return CloseReason.CloseTime;
        if (!AnyWorkerReady())
            return CloseReason.NoWorker;
        return CheckRoomUsableItems() ? CloseReason.None : CloseReason.NoPlace;
    }

    /// <summary>
    /// A serve room without a single item that has seats fails here; other rooms pass whatever
    /// their items are.
    /// </summary>
    public virtual bool CheckRoomUsableItems() => !IsServeRoom || Array.Exists(roomItems, item => item.HasSeats);

    public void UpdateRoomOpenStatus()
    {
        CloseReason reason = IsRoomInOpenStatus();
        SetRoomStatus(reason == CloseReason.None ? RoomStatus.Open : RoomStatus.Close, reason);
    }

    /// <summary>Only opening and closing are reported: a closed room keeps the reason it closed for.</summary>
    public void SetRoomStatus(RoomStatus status, CloseReason reason)
    {
        if (status == Status)
            return;

        // Set before the hook runs, because RoomMonitor reads Status from the room to choose its
        // text.
        Status = status;
        OnRoomStatusChange(status, reason);
    }

    public void SetWorkerStatus(int employeeId, ActionType status)
    {
        // Records that already have the status are left out, so repeating a status triggers no new
        // check.
        List<EmployeeData> changed =
            roomData.employees.FindAll(employee => employee.id == employeeId && employee.status != (int)status);
        changed.ForEach(employee => employee.status = (int)status);
        if (changed.Count > 0)
            UpdateRoomOpenStatus();
    }

    public void AddRoomTimeEvents()
    {
        if (Config.HasTime(0))
        {
            var hourly = new TimeAction { title = "RoomStatusUpdate", action = UpdateRoomOpenStatus, target = this };
            TimeSystem.Instance.AddEveryEvent(TimeType.Hour, hourly);
        }

        foreach (int period in OpeningPeriods())
            AddOpenTimeEvent(Config.GetOpenTime(period));
        foreach (int period in OpeningPeriods())
            AddCloseTimeEvent(Config.GetCloseTime(period));
        if (Config.GetLastCloseTime() is var lastClose and not -1)
            AddTimeAction("RoomShutdown", lastClose, OnRoomShutdown);
    }

    /// <summary>The indices, 0 to 2, of the opening periods that this room has.</summary>
    public IEnumerable<int> OpeningPeriods() => Enumerable.Range(0, 3).Where(Config.HasTime);

    public void AddOpenTimeEvent(int timeId) => AddTimeAction("RoomOpen", timeId, UpdateRoomOpenStatus);

    public void AddCloseTimeEvent(int timeId) => AddTimeAction("RoomClose", timeId, UpdateRoomOpenStatus);

    /// <summary>
    /// The target is what OnDestroyed later clears the events by.
    /// </summary>
    public void AddTimeAction(string title, int timeId, Action action) =>
        TimeSystem.Instance.AddTimeEvent(new TimeAction { timeId = timeId, title = title, action = action, target = this });

    protected virtual void OnRoomStatusChange(RoomStatus status, CloseReason reason) => Monitor?.SetRoomStatus(this, reason);

    protected virtual void OnRoomShutdown()
    {
    }

    // An absent period is -1, which is never ahead.
    private static int FirstAfter(int timeId, params ReadOnlySpan<int> times)
    {
        // The first match in argument order wins, so the times must ascend. With openings at 8:00
        // and 14:00, asking at 8:00 gives 14:00, since an equal time is not ahead, and asking at
        // 15:00 gives 0.
        foreach (int time in times)
        {
            if (Tools.ToSeconds(timeId) < Tools.ToSeconds(time))
                return time;
        }

        return 0;
    }
}
