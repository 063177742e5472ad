using System.Collections;

namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>A point in a tree at which it calls back the code that started it. It always succeeds.</summary>
public abstract class Invoke0 : ActionTask
{
    /// <summary>Forgets the callback after calling it.</summary>
    public bool once = true;

    /// <summary>Calls after this frame's ticks, so that a callback which starts another tree finds this one ended.</summary>
    public bool endOfFrame;

    private readonly Run _run = new();

    protected override TaskRun State => _run;

    protected abstract void StartInvoke();

    protected abstract void ClearInvoke();

    protected override void OnStart() => _run.pending?.Dispose();

    protected override TaskResult OnTick()
    {
        if (endOfFrame)
        {
            _run.call ??= new CallAtEndOfFrame(this);
            _run.call.Reset();
            _run.pending = StartRoutine(_run.call, _run.pending);
        }
        else
        {
            Call();
        }

        return TaskResult.Success;
    }

    private void Call()
    {
        StartInvoke();
        if (once)
        {
            ClearInvoke();
        }
    }

    /// <summary>
    /// The call at the end of a frame and its routine, both made once for all such calls, whichever runner the tree
    /// serves: trees call back all day. The routine is over by the time a tree is given back, and starts again in the next.
    /// </summary>
    private sealed class Run : TaskRun
    {
        public CallAtEndOfFrame? call;
        public Routine? pending;

        public override void Reset() => call?.Reset();
    }

    /// <summary>The steps of a call at the end of the frame: a wait, then the call.</summary>
    private sealed class CallAtEndOfFrame(Invoke0 task) : IEnumerator<Wait>
    {
        private bool _waited;

        public Wait Current => Wait.EndOfFrame;

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_waited)
            {
                task.Call();
                return false;
            }

            _waited = true;
            return true;
        }

        public void Reset() => _waited = false;

        public void Dispose()
        {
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
