namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Waits until the guests' sleeping hours are over.</summary>
public sealed class WaitForTheSun : ActionTask
{
    /// <summary>Counts ticks, not seconds, between two looks at the clock.</summary>
    public DeltaTimeCd checkRate;

    // Seconds of the day.
    private int _sleepTime;
    private int _getUpTime;

    protected override void OnStart()
    {
        _sleepTime = Tools.ToSeconds(ConfigGame.Config.sleepTime);
        _getUpTime = Tools.ToSeconds(ConfigGame.Config.getUpTime);
    }

    protected override TaskResult OnTick() => BehaviorTaskUtility.RunningUntil(
        checkRate.Update(1, reset: true) && (TimeSystem.seconds >= _getUpTime || TimeSystem.seconds < _sleepTime));
}
