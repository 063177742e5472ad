namespace Larkspur.Core.Hotel.Schedules;

/// <summary>A schedule that follows one opening period of a room, and runs only once the room is built.</summary>
public abstract class RoomSchedule : Schedule
{
    /// <summary>The opening period, 0 to 2.</summary>
    public int TimeIndex { get; set; }

    public Room Room { get; set; } = null!;

    public override bool CanStart => base.CanStart && Room.Unlocked;

    public bool LastTimeIndex => !Room.Config.HasTime(TimeIndex + 1);

    /// <summary>Whether staff are due at a time id: on their way in to some opening period, or within it.</summary>
    public bool IsInWorkTime(int timeId) =>
        Room.OpeningPeriods().Any(
            period => ShiftStart(Room.Config.GetOpenTime(period)) <= timeId && timeId < Room.Config.GetCloseTime(period));

    /// <summary>The time id at which staff set out for an opening.</summary>
    protected int ShiftStart(int openTimeId) => Tools.TimeIdAdd(openTimeId, -Room.Config.workShift);
}
