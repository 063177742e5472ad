namespace Larkspur.Engine.Trees.Tasks;

/// <summary>Runs its children one after another until one gives the result that settles it.</summary>
public abstract class InTurnTask(TaskResult settledBy) : CompositeTask
{
    private int _index;
    private bool _settled;

    protected internal override int CurrentChildIndex => _index;

    protected internal override bool CanExecute() => !_settled && _index < Children.Count;

    protected internal override void OnChildExecuted(int index, TaskResult result)
    {
        _index = index + 1;
        _settled = result == settledBy;
    }

    protected internal override void OnConditionalAbort(int index) => (_index, _settled) = (index, false);

    protected internal override void OnEnd() => (_index, _settled) = (0, false);
}

/// <summary>"And": stops at the first child that fails.</summary>
public sealed class Sequence() : InTurnTask(TaskResult.Failure);

/// <summary>"Or": stops at the first child that succeeds.</summary>
public sealed class Selector() : InTurnTask(TaskResult.Success);
