namespace Larkspur.Engine.Trees.Tasks;

/// <summary>Runs its child a number of times or for ever, starting it at most once a tick.</summary>
public sealed class Repeater : DecoratorTask
{
    public Shared<int> count = 1;
    public bool forever;
    public bool endOnFailure;

    private int _done;
    private bool _failed;

    protected internal override bool CanExecute() => (forever || _done < count.Value) && !(endOnFailure && _failed);

    protected internal override void OnChildExecuted(int index, TaskResult result)
    {
        _done++;
        _failed = result == TaskResult.Failure;
    }

    protected internal override void OnEnd() => (_done, _failed) = (0, false);
}
