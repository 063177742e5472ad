namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Waits until the guests' sleeping hours are over.</summary>
public sealed class WaitForTheSun : ActionTask
{
    /// <summary>Counts ticks, not seconds, between two looks at the clock.</summary>
    public readonly DeltaTimeCd checkRate;

    private readonly Run _run = new();

    protected override TaskRun State => _run;

    protected override void OnStart()
    {
        _run.sleepTime = Tools.ToSeconds(ConfigGame.Config.sleepTime);
        _run.getUpTime = Tools.ToSeconds(ConfigGame.Config.getUpTime);
    }

    protected override TaskResult OnTick() => BehaviorTaskUtility.RunningUntil(checkRate.Update(1, reset: true)
        && (TimeSystem.seconds >= _run.getUpTime || TimeSystem.seconds < _run.sleepTime));

    private sealed class Run : TaskRun
    {
        // Seconds of the day.
        public int sleepTime;
        public int getUpTime;

        public override void Reset() => (sleepTime, getUpTime) = (0, 0);
    }
}
