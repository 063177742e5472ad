namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Sends a named event to a tree runner after this frame's ticks, with the leading arguments that are set.</summary>
public sealed class SendEventEndOfFrame : ActionTask
{
    public Shared<SceneObject> targetGameObject = new();
    public Shared<string> eventName = "";

    /// <summary>Picks among several runners on one object.</summary>
    public Shared<int> group = new();

    public Shared? argument1;
    public Shared? argument2;
    public Shared? argument3;

    private TreeRunner? _receiver;

    public override void Reset() => (targetGameObject, eventName) = (new(), "");

    protected override void OnStart()
    {
        var runners = ObjectOrOwn(targetGameObject).GetAll<TreeRunner>().ToList();
        _receiver = runners.Find(runner => runner.group == group.Value) ?? runners.FirstOrDefault();
    }

    protected override TaskResult OnTick()
    {
        StartRoutine(Send());
        return TaskResult.Success;
    }

    private IEnumerator<Wait> Send()
    {
        yield return Wait.EndOfFrame;
        Shared?[] arguments = [argument1, argument2, argument3];
        var values = arguments.TakeWhile(argument => argument is { IsSet: true }).Select(argument => argument!.BoxedValue);
        _receiver.IfAlive()?.SendEvent(eventName.Value ?? "", [.. values]);
    }
}
