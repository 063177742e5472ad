namespace Larkspur.Core.Agents.Tasks;

/// <summary>An action that gives up after a while. By itself it only waits for that, and fails.</summary>
public class TimeoutAction : ActionTask
{
    /// <summary>Frame seconds; 0 or less never times out.</summary>
    public readonly Shared<float> timeout = new();

    private readonly Run _run;

    public TimeoutAction()
        : this(new Run())
    {
    }

    /// <summary>A task built on this one hands up its own run, which extends this one's.</summary>
    protected TimeoutAction(Run run) => _run = run;

    protected override TaskRun State => _run;

    /// <summary>Tests before it counts, so a time-out shows one tick after the timer has passed it.</summary>
    public bool TimeoutUpdate(float deltaTime)
    {
        var limit = Limit;
        if (limit <= 0)
        {
            return false;
        }

        if (_run._timer > limit)
        {
            return true;
        }

        _run._timer += deltaTime;
        return false;
    }

    public bool TimeoutUpdate() => TimeoutUpdate(Time.Delta);

    /// <summary>The frame seconds it gives up after: <see cref="timeout"/>, unless the task takes its limit from
    /// elsewhere.</summary>
    protected virtual float Limit => timeout.Value;

    protected override void OnStart() => _run._timer = 0;

    protected override TaskResult OnTick() => TimeoutUpdate() ? TaskResult.Failure : TaskResult.Running;

    /// <summary>Success once the condition holds, unless time has run out first.</summary>
    protected TaskResult WaitUntil(bool condition) =>
        TimeoutUpdate() ? TaskResult.Failure : BehaviorTaskUtility.RunningUntil(condition);

    /// <summary>The time counted since the task was entered. A task built on this one extends it with its own state.</summary>
    public class Run : TaskRun
    {
        /// <summary>Frame seconds since the start; it keeps the name it had as the task's own field.</summary>
        public float _timer;

        public override void Reset() => _timer = 0;
    }
}
