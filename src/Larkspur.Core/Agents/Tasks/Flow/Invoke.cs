using System.Collections;

namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>A point in a tree at which it calls back the code that started it. It always succeeds.</summary>
public abstract class Invoke0 : ActionTask
{
    /// <summary>Forgets the callback after calling it.</summary>
    public readonly bool once = true;

    /// <summary>Calls after this frame's ticks, so that a callback which starts another tree finds this one ended.</summary>
    public readonly bool endOfFrame;

    protected abstract void StartInvoke(Run run);

    protected abstract void ClearInvoke(Run run);

    protected override void OnStart(TaskRun run) => ((Run)run).pending?.Dispose();

    protected override TaskResult OnTick(TaskRun run) => Tick((Run)run, endOfFrame);

    /// <summary>Calls now, or after this frame's ticks; the tree's own choice stays as the file gave it.</summary>
    protected TaskResult Tick(Run run, bool atEndOfFrame)
    {
        if (atEndOfFrame)
        {
            run.call ??= new CallAtEndOfFrame(run);
            run.call.Reset();
            run.pending = StartRoutine(run, run.call, run.pending);
        }
        else
        {
            Call(run);
        }

        return TaskResult.Success;
    }

    private void Call(Run run)
    {
        StartInvoke(run);
        if (once)
        {
            ClearInvoke(run);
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
    internal sealed class CallAtEndOfFrame(Run run) : IEnumerator<Wait>
    {
        private bool _waited;

        public Wait Current => Wait.EndOfFrame;

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_waited)
            {
                ((Invoke0)run.Task).Call(run);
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
    protected override TaskRun NewRun() => new Run();

    protected override void StartInvoke(Invoke0.Run run) => ((Run)run).action?.Invoke();

    protected override void ClearInvoke(Invoke0.Run run) => ((Run)run).action = null;

    /// <summary>The call's routine, and the callback that code handed this run.</summary>
    public new class Run : Invoke0.Run
    {
        /// <summary>Set by code for one run of the tree.</summary>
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

    protected override TaskRun NewRun() => new Run();

    protected override void StartInvoke(Invoke0.Run run) => ((Run)run).action?.Invoke(sharedVariable?[run].BoxedValue);

    protected override void ClearInvoke(Invoke0.Run run) => ((Run)run).action = null;

    /// <summary>The call's routine, and the callback that code handed this run.</summary>
    public new sealed class Run : Invoke0.Run
    {
        /// <summary>Set by code for one run of the tree.</summary>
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
    protected override TaskRun NewRun() => new Run();

    protected override TaskResult OnTick(TaskRun run) =>
        ((Run)run).action is null ? TaskResult.Success : Tick((Run)run, atEndOfFrame: true);

    /// <summary>A call of its own type, so that code finds this task's run and not that of an <see cref="Invoke"/>.</summary>
    public new sealed class Run : Invoke.Run;
}
