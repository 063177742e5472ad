namespace Larkspur.Core.Progression.Activities;

public enum ActivityGoalStatus
{
    Begin = 0,
    Ripe = 1,
    End = 2,
}

/// <summary>A goal of the weekly event that has been reached, and so paid.</summary>
public sealed class ActivityGoal
{
    public int index;
    public double goal;
    public ActivityGoalStatus status;
}
