namespace Larkspur.Engine.Trees;

/// <summary>
/// What one task keeps while one instance of its tree serves a runner: whether it is entered, its route, its mover, its
/// timers. The task itself is its asset's settings, shared by every instance, and reaches its state only through the run
/// it is handed. <see cref="Reset"/>, written next to the fields of a run that keeps more, puts it back as new before the
/// instance serves another runner.
/// </summary>
public class TaskRun
{
    // Counts the give-backs, so that a ticket taken before one is stale even when the same runner takes the tree again.
    private int _lease;

    /// <summary>The task this run is of.</summary>
    public TreeTask Task { get; internal set; } = null!;

    /// <summary>The runner its tree serves; none from the moment the tree is given back until it serves again.</summary>
    public TreeRunner? Runner { get; internal set; }

    /// <summary>The runner its tree serves, for the hooks, which are only called while it does.</summary>
    public TreeRunner Owner => Runner ?? throw new InvalidOperationException($"{Task} serves no runner now.");

    public SceneObject SceneObject => Owner.SceneObject;

    /// <summary>Entered and not yet left.</summary>
    public bool Entered { get; internal set; }

    /// <summary>What it answered when it was last left.</summary>
    internal TaskResult LastResult { get; set; }

    /// <summary>The instance this run is part of: the runs of the other tasks and the shared values.</summary>
    internal TreeInstance Instance { get; set; } = null!;

    /// <summary>What an answer that may come late holds: this run as it serves now.</summary>
    public Ticket Hold => new(this, Runner, _lease);

    /// <summary>
    /// Whether this run still serves the runner that a late answer or a pointer from elsewhere was meant for.
    /// </summary>
    public bool Serves(TreeRunner? runner) => runner is not null && Runner == runner;

    /// <summary>Whether this run still serves as it did when the ticket was taken, not given back in between.</summary>
    public bool Serves(Ticket ticket) => ticket.Run == this && ticket.Lease == _lease && Serves(ticket.Runner);

    /// <summary>The run of another task of the same tree, such as one a field points at.</summary>
    public TaskRun RunOf(TreeTask task) => Instance.Runs[task.Index];

    /// <inheritdoc cref="RunOf(TreeTask)"/>
    public TRun RunOf<TRun>(TreeTask task) where TRun : TaskRun => (TRun)Instance.Runs[task.Index];

    /// <summary>Puts every field back as a new run has it. A run that keeps nothing more has nothing to put back.</summary>
    public virtual void Reset()
    {
    }

    /// <summary>Its tree is given back: from now on no answer asked for until now is its business.</summary>
    internal void GiveBack()
    {
        Runner = null;
        _lease++;
    }

    /// <summary>Marks a run as it served when an answer was asked for; see <see cref="Serves(Ticket)"/>.</summary>
    public readonly record struct Ticket(TaskRun? Run, TreeRunner? Runner, int Lease);
}
