namespace Larkspur.Core.Data.Rooms;

/// <summary>The restaurant, whose staff are on duty for its first opening period.</summary>
public sealed class DiningRoomData : RoomData
{
    public override void AtTimeState(TimeSpan currentTime, TimeSpan passedTime)
    {
        var status = IsInDuty(currentTime) ? ActionType.Work : ActionType.Home;
        foreach (var employee in employees)
            employee.status = (int)status;
    }
}
