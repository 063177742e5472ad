namespace Larkspur.Core.Hotel.Rooms.Kinds;

/// <summary>The cleaners' room. Its staff work in the guest rooms.</summary>
public sealed class RoomClean : Room
{
    public override ScheduleWorking GetWorkingSchedule() => new ScheduleCleanRoom { Room = this };

    protected override void OnRoomStatusChange(RoomStatus status, CloseReason reason)
    {
        base.OnRoomStatusChange(status, reason);
        if (status == RoomStatus.Open || reason == CloseReason.CloseTime)
            RoomManager.Instance.UpdateGuestRoomDirty();
    }
}
