namespace Larkspur.Engine.Trees;

/// <summary>
/// What a task keeps while its tree serves a runner: its route, its mover, its timers. It serves with the task's tree, and
/// <see cref="Reset"/>, written next to the fields, puts it back as new before the tree serves another runner.
/// </summary>
public abstract class TaskRun
{
    // Counts the give-backs, so that a ticket taken before one is stale even when the same runner takes the tree again.
    private int _lease;

    /// <summary>The runner its tree serves; none from the moment the tree is given back until it serves again.</summary>
    public TreeRunner? Runner { get; internal set; }

    /// <summary>What an answer that may come late holds: this run as it serves now.</summary>
    public Ticket Hold => new(this, Runner, _lease);

    /// <summary>
    /// Whether this run still serves the runner that a late answer or a pointer from elsewhere was meant for.
    /// </summary>
    public bool Serves(TreeRunner? runner) => runner is not null && Runner == runner;

    /// <summary>Whether this run still serves as it did when the ticket was taken, not given back in between.</summary>
    public bool Serves(Ticket ticket) => ticket.Run == this && ticket.Lease == _lease && Serves(ticket.Runner);

    /// <summary>Puts every field back as a new run has it.</summary>
    public abstract void Reset();

    /// <summary>Its tree is given back: from now on no answer asked for until now is its business.</summary>
    internal void GiveBack()
    {
        Runner = null;
        _lease++;
    }

    /// <summary>Marks a run as it served when an answer was asked for; see <see cref="Serves(Ticket)"/>.</summary>
    public readonly record struct Ticket(TaskRun? Run, TreeRunner? Runner, int Lease);
}
