namespace Larkspur.Engine.Scene;

/// <summary>A method that runs over several frames. Disposing it stops it, even from within.</summary>
public sealed class Routine : IDisposable
{
    private static readonly List<Routine> All = [];
    private IEnumerator<Wait> _steps = null!;
    private Component? _owner;
    private int _ownerDeactivations;
    private Wait _wait;
    private int _waitingSinceFrame;
    private bool _ended;

    // In the list of routines, which it leaves only at the end of a pass; until then it is not to be started again.
    private bool _listed;

    private Routine(IEnumerator<Wait> steps, Component? owner) => Begin(steps, owner);

    public bool IsRunning => !_ended && (_owner is null || OwnerHasStayedActive(_owner));

    /// <summary>Runs a routine up to its first wait. Without an owner it lives until it ends or is disposed.</summary>
    public static Routine Start(IEnumerator<Wait> steps, Component? owner = null) => Run(new Routine(steps, owner));

    /// <summary>
    /// The same, in <paramref name="spent"/> once that is over and out of the list: for a caller that starts one short
    /// routine after another. It comes back as the spent one, so nothing else may hold that to wait for or dispose.
    /// </summary>
    public static Routine Start(IEnumerator<Wait> steps, Component? owner, Routine? spent) =>
        Run(spent is { _listed: false } ? spent.Begin(steps, owner) : new Routine(steps, owner));

    public void Dispose() => _ended = true;

    internal static void StopAll(Component owner)
    {
        foreach (var routine in All)
            routine._ended |= routine._owner == owner;
    }

    internal static void Resume(bool endOfFrame)
    {
        for (int i = 0, count = All.Count; i < count; i++)
        {
            var routine = All[i];
            if (routine.IsRunning && routine._wait.IsEndOfFrame == endOfFrame
                && (endOfFrame || routine._waitingSinceFrame < Time.Frame))
            {
                Guard.Run(static r => r.Step(), routine);
            }
        }

        var kept = 0;
        for (var i = 0; i < All.Count; i++)
        {
            var routine = All[i];
            if (routine.IsRunning)
                All[kept++] = routine;
            else
                routine._listed = false;
        }

        All.RemoveRange(kept, All.Count - kept);
    }

    internal static void Reset()
    {
        foreach (var routine in All)
            routine._listed = false;
        All.Clear();
    }

    private static Routine Run(Routine routine)
    {
        if (routine.IsRunning)
        {
            All.Add(routine);
            routine._listed = true;
            Guard.Run(static r => r.Step(), routine);
        }

        return routine;
    }

    private Routine Begin(IEnumerator<Wait> steps, Component? owner)
    {
        (_steps, _owner, _ownerDeactivations) = (steps, owner, owner?.SceneObject.Deactivations ?? 0);
        (_wait, _waitingSinceFrame, _ended) = (default, 0, false);
        return this;
    }

    // An object destroyed in this frame lasts until its end, but what it set going must not call into what went with it.
    private bool OwnerHasStayedActive(Component owner) =>
        !owner.IsDoomed && !owner.IsDestroyed && owner.SceneObject.IsActive
        && owner.SceneObject.Deactivations == _ownerDeactivations;

    private void Step()
    {
        var goesOn = false;
        try
        {
            goesOn = !_wait.IsOver || Advance();
        }
        finally
        {
            _ended |= !goesOn;
        }
    }

    private bool Advance()
    {
        if (!_steps.MoveNext())
            return false;
        (_wait, _waitingSinceFrame) = (_steps.Current, Time.Frame);
        return true;
    }
}
