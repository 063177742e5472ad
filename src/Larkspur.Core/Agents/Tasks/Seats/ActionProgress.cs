namespace Larkspur.Core.Agents.Tasks.Seats;

/// <summary>Lets game time pass over an action, with a bar over the actor's head.</summary>
public sealed class ActionProgress : ActionTask
{
    /// <summary>Game seconds. Negative or unset is endless; 0 completes at once, without ever starting.</summary>
    public Shared<float> timeLength = new();

    /// <summary>Each further time adds one tick, not one length.</summary>
    public Shared<int> times = 1;

    public Shared<SceneObject> actor = new();
    public bool useProcessor = true;

    // Both are for one run only.
    public Action? onStart;
    public Action? onComplete;

    private float _startTimeStamp;
    private int _timesCounter;
    private bool _forced;

    private float Length => timeLength.IsSet ? timeLength.Value : -1;

    /// <summary>Ends the action at its next tick, even an endless one.</summary>
    public void ForceComplete()
    {
        _forced = true;
        actor.Value.IfAlive()?.Get<IActionProcessor>()?.StopProgress();
    }

    public void ResetTime()
    {
        _timesCounter = 0;
        _startTimeStamp = TimeSystem.totalTime;
    }

    protected override void OnStart()
    {
        if (Length == 0)
        {
            return;
        }

        ResetTime();
        if (Length > 0 && useProcessor && actor.Value.IsAlive())
        {
            StartBar(actor.Value);
        }

        onStart?.Invoke();
    }

    protected override TaskResult OnTick()
    {
        if (Length > 0 && Length <= TimeSystem.totalTime - _startTimeStamp)
        {
            _timesCounter++;
        }

        var done = _forced || Length == 0 || _timesCounter >= Math.Max(times.Value, 1);
        if (!done)
        {
            return TaskResult.Running;
        }

        onComplete?.Invoke();
        return TaskResult.Success;
    }

    protected override void OnEnd() => (onStart, onComplete, _forced) = (null, null, false);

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
}
