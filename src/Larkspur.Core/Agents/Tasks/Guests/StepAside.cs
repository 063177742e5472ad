namespace Larkspur.Core.Agents.Tasks.Guests;

/// <summary>
/// Takes a step to the guest's own side of a spot that the whole group walks to, so that they do not stand in one another.
/// </summary>
public sealed class StepAside : ActionTask
{
    public Shared<SceneObject> guest = new();

    /// <summary>World units between neighbours.</summary>
    public float spacing = 0.36f;

    /// <summary>World units a second.</summary>
    public float speed = 1;

    private GuestController _guest = null!;
    private Vector2 _place;

    protected override void OnStart()
    {
        _guest = ObjectOrOwn(guest).Require<GuestController>();
        var fromMiddle = _guest.Index - (_guest.Group.guests.Count - 1) / 2f;
        _place = _guest.SceneObject.Position2D + Vector2.UnitX * fromMiddle * spacing;
    }

    protected override TaskResult OnTick()
    {
        var from = _guest.SceneObject.Position2D;
        var way = _place - from;
        var animator = _guest.SceneObject.Require<AgentAnimator>();
        if (way.LengthSquared() <= AgentMoveState.MinDistanceSqr)
        {
            animator.Play(AgentAnimType.Idle, Direction.Down.vector);
            return TaskResult.Success;
        }

        _guest.SceneObject.Position2D = AgentMoveState.MoveTowards(from, _place, way.LengthSquared(), speed * Time.Delta, out _);
        animator.Play(AgentAnimType.Walk, way);
        return TaskResult.Running;
    }
}
