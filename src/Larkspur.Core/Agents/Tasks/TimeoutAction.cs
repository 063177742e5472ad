namespace Larkspur.Core.Agents.Tasks;

/// <summary>An action that gives up after a while. By itself it only waits for that, and fails.</summary>
public class TimeoutAction : ActionTask
{
    /// <summary>Frame seconds; 0 or less never times out.</summary>
    public Shared<float> timeout = new();

    private float _timer;

    /// <summary>Tests before it counts, so a time-out shows one tick after the timer has passed it.</summary>
    public bool TimeoutUpdate(float deltaTime)
    {
        if (timeout.Value <= 0)
        {
            return false;
        }

        if (_timer > timeout.Value)
        {
            return true;
        }

        _timer += deltaTime;
        return false;
    }

    public bool TimeoutUpdate() => TimeoutUpdate(Time.Delta);

    protected override void OnStart() => _timer = 0;

    protected override TaskResult OnTick() => TimeoutUpdate() ? TaskResult.Failure : TaskResult.Running;

    /// <summary>Success once the condition holds, unless time has run out first.</summary>
    protected TaskResult WaitUntil(bool condition) =>
        TimeoutUpdate() ? TaskResult.Failure : BehaviorTaskUtility.RunningUntil(condition);
}
