namespace Larkspur.Core.Hotel.Schedules.Runs;

/// <summary>Something that a schedule has set going.</summary>
public abstract class ScheduleBehaviour(Schedule owner)
{
    public readonly Schedule owner = owner;
}
