namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Waits until the guests' sleeping hours are over.</summary>
public sealed class WaitForTheSun : ActionTask<WaitForTheSun.Run>
{
    /// <summary>Counts ticks, not seconds, between two looks at the clock.</summary>
    public readonly DeltaTimeCd checkRate;

    // Each instance counts on a copy of its own: the setting is the asset's, and a count in it would not last a tick.
    protected override void OnLoad(Run run) => run.check = checkRate;

    protected override void OnStart(Run run)
    {
        run.sleepTime = Tools.ToSeconds(ConfigGame.Config.sleepTime);
        run.getUpTime = Tools.ToSeconds(ConfigGame.Config.getUpTime);
    }

    protected override TaskResult OnTick(Run run) => BehaviorTaskUtility.RunningUntil(run.check.Update(1, reset: true)
        && (TimeSystem.seconds >= run.getUpTime || TimeSystem.seconds < run.sleepTime));

    public sealed class Run : TaskRun
    {
        // Seconds of the day.
        public int sleepTime;
        public int getUpTime;

        /// <summary>The ticks counted since the clock was last looked at.</summary>
        public DeltaTimeCd check;

        public override void Reset() => (sleepTime, getUpTime, check) = (0, 0, default);
    }
}
