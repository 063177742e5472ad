namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Sends a named event to a tree runner after this frame's ticks, with the leading arguments that are set.</summary>
public sealed class SendEventEndOfFrame : ActionTask
{
    public readonly Shared<SceneObject> targetGameObject = new();
    public readonly Shared<string> eventName = "";

    /// <summary>Picks among several runners on one object.</summary>
    public readonly Shared<int> group = new();

    public readonly Shared? argument1;
    public readonly Shared? argument2;
    public readonly Shared? argument3;

    private readonly Run _run = new();

    protected override TaskRun State => _run;

    protected override void OnStart()
    {
        // The runner of that group, else the first.
        var components = ObjectOrOwn(targetGameObject).Components;
        _run.receiver = null;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not TreeRunner runner)
            {
                continue;
            }

            if (runner.group == group.Value)
            {
                _run.receiver = runner;
                break;
            }

            _run.receiver ??= runner;
        }
    }

    protected override TaskResult OnTick()
    {
        StartRoutine(Send());
        return TaskResult.Success;
    }

    private IEnumerator<Wait> Send()
    {
        yield return Wait.EndOfFrame;
        object?[] values = (argument1, argument2, argument3) switch
        {
            ({ IsSet: true } first, { IsSet: true } second, { IsSet: true } third) =>
                [first.BoxedValue, second.BoxedValue, third.BoxedValue],
            ({ IsSet: true } first, { IsSet: true } second, _) => [first.BoxedValue, second.BoxedValue],
            ({ IsSet: true } first, _, _) => [first.BoxedValue],
            _ => [],
        };
        _run.receiver.IfAlive()?.SendEvent(eventName.Value ?? "", values);
    }

    private sealed class Run : TaskRun
    {
        public TreeRunner? receiver;

        public override void Reset() => receiver = null;
    }
}
