/*
 * OnStart picks the receiving runner and keeps it in the run; OnTick only queues the send and
 * succeeds at once, so the tree moves on before the event goes out. Event name and arguments are
 * read in the routine, after the wait.
 */
namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Sends a named event to a tree runner after this frame's ticks, with the leading arguments that are set.</summary>
public sealed class SendEventEndOfFrame : ActionTask<SendEventEndOfFrame.Run>
{
    public readonly Shared<SceneObject> targetGameObject = new();
    public readonly Shared<string> eventName = "";

    /// <summary>Picks among several runners on one object.</summary>
    public readonly Shared<int> group = new();

    public readonly Shared? argument1;
    public readonly Shared? argument2;
    public readonly Shared? argument3;

    protected override void OnStart(Run run)
    {
        // The runner of that group, else the first.
        var components = ObjectOrOwn(run, targetGameObject).Components;
        run.receiver = null;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not TreeRunner runner)
            {
                continue;
            }

            if (runner.group == group[run].Value)
            {
                run.receiver = runner;
                break;
            }

            // Keeps the first runner as a fallback while the search goes on: with runners of
            // groups 2, 5 and 3 and group 3 wanted, the first is held until the third replaces it.
            run.receiver ??= runner;
        }
    }

    protected override TaskResult OnTick(Run run)
    {
        StartRoutine(run, Send(run));
        return TaskResult.Success;
    }

    private IEnumerator<Wait> Send(Run run)
    {
        yield return Wait.EndOfFrame;
        // The first unset argument ends the list: with 1 and 3 set but not 2, only the first is
        // sent.
        object?[] values = (argument1?[run], argument2?[run], argument3?[run]) switch
        {
            ({ IsSet: true } first, { IsSet: true } second, { IsSet: true } third) =>
                [first.BoxedValue, second.BoxedValue, third.BoxedValue],
            ({ IsSet: true } first, { IsSet: true } second, _) => [first.BoxedValue, second.BoxedValue],
            ({ IsSet: true } first, _, _) => [first.BoxedValue],
            _ => [],
        };
        // With no runner found, or one destroyed during the wait, nothing is sent.
        run.receiver.IfAlive()?.SendEvent(eventName[run].Value ?? "", values);
    }

    public sealed class Run : TaskRun
    {
        public TreeRunner? receiver;

        public override void Reset() => receiver = null;
    }
}
