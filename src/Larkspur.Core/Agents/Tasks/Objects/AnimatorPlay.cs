namespace Larkspur.Core.Agents.Tasks.Objects;

/// <summary>
/// Plays an agent's animation, by name when one is given. A missing agent is logged and does not hold the tree up.
/// </summary>
public sealed class AnimatorPlay : ActionTask
{
    public Shared<SceneObject> target = new();
    public AgentAnimType animType;
    public Shared<string> animName = new();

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
            animator.Play(animType);
        }

        return TaskResult.Success;
    }
}
