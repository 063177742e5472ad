namespace Larkspur.Core.Agents.Tasks.Objects;

/// <summary>
/// Plays an agent's animation, by name when one is given. A missing agent is logged and does not hold the tree up.
/// </summary>
public sealed class AnimatorPlay : ActionTask
{
    public readonly Shared<SceneObject> target = new();
    public readonly AgentAnimType animType;
    public readonly Shared<string> animName = new();

    private readonly Run _run = new();

    /// <summary>What it plays: the tree's <see cref="animType"/>, unless code has chosen another for this run.</summary>
    public AgentAnimType AnimType
    {
        get => _run.animType ?? animType;
        set => _run.animType = value;
    }

    protected override TaskRun State => _run;

    protected override TaskResult OnTick()
    {
        if (target.Value.IfAlive()?.Get<AgentAnimator>() is not { } animator)
        {
            Dbg.ErrorT(this, $"target missing,{SceneObject.Name},{Owner.TreeName}");
        }
        else if (animName.Value is { Length: > 0 } name)
        {
            animator.PlayWithName(name);
        }
        else
        {
            animator.Play(AnimType);
        }

        return TaskResult.Success;
    }

    /// <summary>The animation that code chose for one run.</summary>
    private sealed class Run : TaskRun
    {
        public AgentAnimType? animType;

        public override void Reset() => animType = null;
    }
}
