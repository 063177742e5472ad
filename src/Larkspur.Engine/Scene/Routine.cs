namespace Larkspur.Engine.Scene;

/// <summary>A method that runs over several frames. Disposing it stops it, even from within.</summary>
public sealed class Routine : IDisposable
{
    private static readonly List<Routine> All = [];
    private readonly IEnumerator<Wait> _steps;
    private readonly Component? _owner;
    private readonly int _ownerDeactivations;
    private Wait _wait;
    private int _waitingSinceFrame;
    private bool _ended;

    private Routine(IEnumerator<Wait> steps, Component? owner) =>
        (_steps, _owner, _ownerDeactivations) = (steps, owner, owner?.SceneObject.Deactivations ?? 0);

    public bool IsRunning => !_ended && (_owner is null || OwnerHasStayedActive(_owner));

    /// <summary>Runs a routine up to its first wait. Without an owner it lives until it ends or is disposed.</summary>
    public static Routine Start(IEnumerator<Wait> steps, Component? owner = null)
    {
        var routine = new Routine(steps, owner);
        if (routine.IsRunning)
        {
            All.Add(routine);
            Guard.Run(static r => r.Step(), routine);
        }

        return routine;
    }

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
                Guard.Run(static r => r.Step(), routine);
        }

        All.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void Reset() => All.Clear();

    private bool OwnerHasStayedActive(Component owner) =>
        !owner.IsDestroyed && owner.SceneObject.IsActive && owner.SceneObject.Deactivations == _ownerDeactivations;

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
