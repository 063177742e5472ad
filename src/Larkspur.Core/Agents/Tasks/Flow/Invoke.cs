namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>A point in a tree at which it calls back the code that started it. It always succeeds.</summary>
public abstract class Invoke0 : ActionTask
{
    /// <summary>Forgets the callback after calling it.</summary>
    public bool once = true;

    /// <summary>Calls after this frame's ticks, so that a callback which starts another tree finds this one ended.</summary>
    public bool endOfFrame;

    private Routine? _pending;

    protected abstract void StartInvoke();

    protected abstract void ClearInvoke();

    protected override void OnStart()
    {
        _pending?.Dispose();
        _pending = null;
    }

    protected override TaskResult OnTick()
    {
        if (endOfFrame)
        {
            _pending = StartRoutine(CallAtEndOfFrame());
        }
        else
        {
            Call();
        }

        return TaskResult.Success;
    }

    private IEnumerator<Wait> CallAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Call();
        _pending = null;
    }

    private void Call()
    {
        StartInvoke();
        if (once)
        {
            ClearInvoke();
        }
    }
}

/// <summary>Calls back without an argument.</summary>
public class Invoke : Invoke0
{
    public Action? action;

    protected override void StartInvoke() => action?.Invoke();

    protected override void ClearInvoke() => action = null;
}

/// <summary>Calls back with the value of a variable.</summary>
public sealed class Invoke1 : Invoke0
{
    public Shared? sharedVariable;
    public Action<object?>? action;

    protected override void StartInvoke() => action?.Invoke(sharedVariable?.BoxedValue);

    protected override void ClearInvoke() => action = null;
}

/// <summary>Always calls back after this frame's ticks.</summary>
public sealed class InvokeEndOfFrame : Invoke
{
    protected override TaskResult OnTick()
    {
        if (action is null)
        {
            return TaskResult.Success;
        }

        endOfFrame = true;
        return base.OnTick();
    }
}
