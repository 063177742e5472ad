namespace Larkspur.Core.Agents.Tasks.Objects;

/// <summary>
/// Plays an agent's animation, by name when one is given. A missing agent is logged and does not hold the tree up.
/// </summary>
public sealed class AnimatorPlay : ActionTask<AnimatorPlay.Run>
{
    public readonly Shared<SceneObject> target = new();
    public readonly AgentAnimType animType;
    public readonly Shared<string> animName = new();

    protected override TaskResult OnTick(Run run)
    {
        if (target[run].Value.IfAlive()?.Get<AgentAnimator>() is not { } animator)
        {
            Dbg.ErrorT(this, $"target missing,{run.SceneObject.Name},{run.Owner.TreeName}");
        }
        else if (animName[run].Value is { Length: > 0 } name)
        {
            animator.PlayWithName(name);
        }
        else
        {
            animator.Play(run.animType ?? animType);
        }

        return TaskResult.Success;
    }

    /// <summary>The animation that code chose for one run.</summary>
    public sealed class Run : TaskRun
    {
        public AgentAnimType? animType;

        /// <summary>What it plays: the tree's <see cref="AnimatorPlay.animType"/>, unless code has chosen another for this
        /// run.</summary>
        public AgentAnimType AnimType
        {
            get => animType ?? ((AnimatorPlay)Task).animType;
            set => animType = value;
        }

        public override void Reset() => animType = null;
    }
}
