namespace Larkspur.Core.Agents.Tasks.Seats;

/// <summary>Lets game time pass over an action, with a bar over the actor's head.</summary>
public sealed class ActionProgress : ActionTask<ActionProgress.Run>
{
    /// <summary>Game seconds. Negative or unset is endless; 0 completes at once, without ever starting.</summary>
    public readonly Shared<float> timeLength = new();

    /// <summary>Each further time adds one tick, not one length.</summary>
    public readonly Shared<int> times = 1;

    public readonly Shared<SceneObject> actor = new();
    public readonly bool useProcessor = true;

    protected override void OnStart(Run run)
    {
        if (run.Length == 0)
        {
            return;
        }

        run.ResetTime();
        if (run.Length > 0 && run.UseProcessor && actor[run].Value.IfAlive() is { } over)
        {
            StartBar(run, over);
        }

        run.onStart?.Invoke();
    }

    protected override TaskResult OnTick(Run run)
    {
        if (run.Length > 0 && run.Length <= TimeSystem.totalTime - run.startTimeStamp)
        {
            run.timesCounter++;
        }

        var done = run.forced || run.Length == 0 || run.timesCounter >= Math.Max(times[run].Value, 1);
        if (!done)
        {
            return TaskResult.Running;
        }

        run.onComplete?.Invoke();
        return TaskResult.Success;
    }

    protected override void OnEnd(Run run) => (run.onStart, run.onComplete, run.forced) = (null, null, false);

    private static void StartBar(Run run, SceneObject over)
    {
        if (over.Get<IActionProcessor>() is { } processor)
        {
            processor.StartProgress(run.Length);
        }
        else
        {
            run.Error($"没有进度条显示器:{over.Name}");
        }
    }

    public sealed class Run : TaskRun
    {
        public float startTimeStamp;
        public int timesCounter;
        public bool forced;

        /// <summary>Set by code for one run of the task; dropped at its end.</summary>
        public Action? onStart;

        /// <summary>Set by code for one run of the task; dropped at its end.</summary>
        public Action? onComplete;

        public bool? useProcessor;

        /// <summary>Whether it drives the bar: the tree's <see cref="ActionProgress.useProcessor"/>, unless code has chosen
        /// for this run.</summary>
        public bool UseProcessor
        {
            get => useProcessor ?? Progress.useProcessor;
            set => useProcessor = value;
        }

        /// <summary>Game seconds in this run; negative is endless.</summary>
        public float Length => Progress.timeLength[this] is { IsSet: true } length ? length.Value : -1;

        private ActionProgress Progress => (ActionProgress)Task;

        /// <summary>Ends the action at its next tick, even an endless one.</summary>
        public void ForceComplete()
        {
            forced = true;
            Progress.actor[this].Value.IfAlive()?.Get<IActionProcessor>()?.StopProgress();
        }

        public void ResetTime()
        {
            timesCounter = 0;
            startTimeStamp = TimeSystem.totalTime;
        }

        public override void Reset() =>
            (startTimeStamp, timesCounter, forced, onStart, onComplete, useProcessor) = (0, 0, false, null, null, null);
    }
}
