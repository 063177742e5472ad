namespace Larkspur.Engine.Trees;

/// <summary>
/// What a task keeps while its tree serves a runner: its route, its mover, its timers. It serves with the task's tree, and
/// <see cref="Reset"/>, written next to the fields, puts it back as new before the tree serves another runner.
/// </summary>
public abstract class TaskRun
{
    /// <summary>The runner its tree serves; none from the moment the tree is given back until it serves again.</summary>
    public TreeRunner? Runner { get; internal set; }

    /// <summary>
    /// Whether this run still serves the runner that a late answer or a pointer from elsewhere was meant for.
    /// </summary>
    public bool Serves(TreeRunner? runner) => runner is not null && Runner == runner;

    /// <summary>Puts every field back as a new run has it.</summary>
    public abstract void Reset();
}
