namespace Larkspur.Core.Agents.Tasks.Seats;

/// <summary>Lets game time pass over an action, with a bar over the actor's head.</summary>
public sealed class ActionProgress : ActionTask
{
    /// <summary>Game seconds. Negative or unset is endless; 0 completes at once, without ever starting.</summary>
    public readonly Shared<float> timeLength = new();

    /// <summary>Each further time adds one tick, not one length.</summary>
    public readonly Shared<int> times = 1;

    public readonly Shared<SceneObject> actor = new();
    public readonly bool useProcessor = true;

    private readonly Run _run = new();

    /// <summary>Whether it drives the bar: the tree's <see cref="useProcessor"/>, unless code has chosen for this run.</summary>
    public bool UseProcessor
    {
        get => _run.useProcessor ?? useProcessor;
        set => _run.useProcessor = value;
    }

    /// <summary>Set by code for one run of the task; dropped at its end.</summary>
    public Action? onStart
    {
        get => _run.onStart;
        set => _run.onStart = value;
    }

    /// <summary>Set by code for one run of the task; dropped at its end.</summary>
    public Action? onComplete
    {
        get => _run.onComplete;
        set => _run.onComplete = value;
    }

    protected override TaskRun State => _run;

    private float Length => timeLength.IsSet ? timeLength.Value : -1;

    /// <summary>Ends the action at its next tick, even an endless one.</summary>
    public void ForceComplete()
    {
        _run.forced = true;
        actor.Value.IfAlive()?.Get<IActionProcessor>()?.StopProgress();
    }

    public void ResetTime()
    {
        _run.timesCounter = 0;
        _run.startTimeStamp = TimeSystem.totalTime;
    }

    protected override void OnStart()
    {
        if (Length == 0)
        {
            return;
        }

        ResetTime();
        if (Length > 0 && UseProcessor && actor.Value.IsAlive())
        {
            StartBar(actor.Value);
        }

        onStart?.Invoke();
    }

    protected override TaskResult OnTick()
    {
        if (Length > 0 && Length <= TimeSystem.totalTime - _run.startTimeStamp)
        {
            _run.timesCounter++;
        }

        var done = _run.forced || Length == 0 || _run.timesCounter >= Math.Max(times.Value, 1);
        if (!done)
        {
            return TaskResult.Running;
        }

        onComplete?.Invoke();
        return TaskResult.Success;
    }

    protected override void OnEnd() => (onStart, onComplete, _run.forced) = (null, null, false);

    private void StartBar(SceneObject over)
    {
        if (over.Get<IActionProcessor>() is { } processor)
        {
            processor.StartProgress(Length);
        }
        else
        {
            this.Error($"没有进度条显示器:{over.Name}");
        }
    }

    private sealed class Run : TaskRun
    {
        public float startTimeStamp;
        public int timesCounter;
        public bool forced;
        public Action? onStart;
        public Action? onComplete;
        public bool? useProcessor;

        public override void Reset() =>
            (startTimeStamp, timesCounter, forced, onStart, onComplete, useProcessor) = (0, 0, false, null, null, null);
    }
}
