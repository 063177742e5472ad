namespace Larkspur.Core.Shell.Features;

/// <summary>A gate that runs actions at once while it is free, and queues them while it is held.</summary>
public sealed class ActionHolder
{
    private readonly List<Action> _actions = new(32);
    private Status _status;

    public enum Status
    {
        Free = 0,
        Hold = 1,
    }

    public bool IsHold => _status == Status.Hold;

    public bool IsFree => _status == Status.Free;

    public void Hold() => _status = Status.Hold;

    public void Invoke(Action? action)
    {
        if (action is null)
            return;

        if (IsFree)
            action();
        else if (!_actions.Contains(action))
            _actions.Add(action);
    }

    public void SetEnable(bool enable)
    {
        if (enable)
            Release();
        else
            Hold();
    }

    /// <summary>The gate is free before the queue runs, so an action that fails cannot leave it shut.</summary>
    public void Release()
    {
        if (IsFree)
            return;

        Action[] queued = [.. _actions];
        _actions.Clear();
        _status = Status.Free;
        foreach (var action in queued)
            Guard.Run(action);
    }
}
