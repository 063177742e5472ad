using System.Collections;

namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>A point in a tree at which it calls back the code that started it. It always succeeds.</summary>
public abstract class Invoke0 : ActionTask
{
    /// <summary>Forgets the callback after calling it.</summary>
    public readonly bool once = true;

    /// <summary>Calls after this frame's ticks, so that a callback which starts another tree finds this one ended.</summary>
    public readonly bool endOfFrame;

    private readonly Run _run;

    /// <summary>A call built on this one hands up its own run, which extends this one's.</summary>
    protected Invoke0(Run run) => _run = run;

    protected override TaskRun State => _run;

    protected abstract void StartInvoke();

    protected abstract void ClearInvoke();

    protected override void OnStart() => _run.pending?.Dispose();

    protected override TaskResult OnTick() => Tick(endOfFrame);

    /// <summary>Calls now, or after this frame's ticks; the tree's own choice stays as the file gave it.</summary>
    protected TaskResult Tick(bool atEndOfFrame)
    {
        if (atEndOfFrame)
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
    public class Run : TaskRun
    {
        internal CallAtEndOfFrame? call;
        internal Routine? pending;

        public override void Reset() => call?.Reset();
    }

    /// <summary>The steps of a call at the end of the frame: a wait, then the call.</summary>
    internal sealed class CallAtEndOfFrame(Invoke0 task) : IEnumerator<Wait>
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
    private readonly Run _run;

    public Invoke()
        : this(new Run())
    {
    }

    private Invoke(Run run)
        : base(run) => _run = run;

    /// <summary>Set by code for one run of the tree.</summary>
    public Action? action
    {
        get => _run.action;
        set => _run.action = value;
    }

    protected override void StartInvoke() => action?.Invoke();

    protected override void ClearInvoke() => action = null;

    /// <summary>The call's routine, and the callback that code handed this run.</summary>
    public new sealed class Run : Invoke0.Run
    {
        public Action? action;

        public override void Reset()
        {
            base.Reset();
            action = null;
        }
    }
}

/// <summary>Calls back with the value of a variable.</summary>
public sealed class Invoke1 : Invoke0
{
    public readonly Shared? sharedVariable;

    private readonly Run _run;

    public Invoke1()
        : this(new Run())
    {
    }

    private Invoke1(Run run)
        : base(run) => _run = run;

    /// <summary>Set by code for one run of the tree.</summary>
    public Action<object?>? action
    {
        get => _run.action;
        set => _run.action = value;
    }

    protected override void StartInvoke() => action?.Invoke(sharedVariable?.BoxedValue);

    protected override void ClearInvoke() => action = null;

    /// <summary>The call's routine, and the callback that code handed this run.</summary>
    public new sealed class Run : Invoke0.Run
    {
        public Action<object?>? action;

        public override void Reset()
        {
            base.Reset();
            action = null;
        }
    }
}

/// <summary>Always calls back after this frame's ticks.</summary>
public sealed class InvokeEndOfFrame : Invoke
{
    protected override TaskResult OnTick() => action is null ? TaskResult.Success : Tick(atEndOfFrame: true);
}
