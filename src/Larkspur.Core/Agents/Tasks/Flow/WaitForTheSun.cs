namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Waits until the guests' sleeping hours are over.</summary>
public sealed class WaitForTheSun : ActionTask<WaitForTheSun.Run>
{
    /// <summary>Counts ticks, not seconds, between two looks at the clock.</summary>
    public readonly DeltaTimeCd checkRate;

    protected override void OnStart(Run run)
    {
        run.sleepTime = Tools.ToSeconds(ConfigGame.Config.sleepTime);
        run.getUpTime = Tools.ToSeconds(ConfigGame.Config.getUpTime);
    }

    protected override TaskResult OnTick(Run run) => BehaviorTaskUtility.RunningUntil(checkRate.Update(1, reset: true)
        && (TimeSystem.seconds >= run.getUpTime || TimeSystem.seconds < run.sleepTime));

    public sealed class Run : TaskRun
    {
        // Seconds of the day.
        public int sleepTime;
        public int getUpTime;

        public override void Reset() => (sleepTime, getUpTime) = (0, 0);
    }
}
