namespace Larkspur.Core.Agents.Tasks;

/// <summary>An action that gives up after a while. By itself it only waits for that, and fails.</summary>
public class TimeoutAction : ActionTask
{
    /// <summary>Frame seconds; 0 or less never times out.</summary>
    public readonly Shared<float> timeout = new();

    /// <summary>Tests before it counts, so a time-out shows one tick after the timer has passed it.</summary>
    public bool TimeoutUpdate(Run run, float deltaTime)
    {
        var limit = Limit(run);
        if (limit <= 0)
        {
            return false;
        }

        if (run._timer > limit)
        {
            return true;
        }

        run._timer += deltaTime;
        return false;
    }

    public bool TimeoutUpdate(Run run) => TimeoutUpdate(run, Time.Delta);

    protected override TaskRun NewRun() => new Run();

    /// <summary>The frame seconds it gives up after: <see cref="timeout"/>, unless the task takes its limit from
    /// elsewhere.</summary>
    protected virtual float Limit(Run run) => timeout[run].Value;

    protected override void OnStart(TaskRun run) => ((Run)run)._timer = 0;

    protected override TaskResult OnTick(TaskRun run) => TimeoutUpdate((Run)run) ? TaskResult.Failure : TaskResult.Running;

    /// <summary>Success once the condition holds, unless time has run out first.</summary>
    protected TaskResult WaitUntil(TaskRun run, bool condition) =>
        TimeoutUpdate((Run)run) ? TaskResult.Failure : BehaviorTaskUtility.RunningUntil(condition);

    /// <summary>The time counted since the task was entered. A task built on this one extends it with its own state.</summary>
    public class Run : TaskRun
    {
        /// <summary>Frame seconds since the start; it keeps the name it had as the task's own field.</summary>
        public float _timer;

        public override void Reset() => _timer = 0;
    }
}
