namespace Larkspur.Core.Agents.Tasks.Guests;

/// <summary>
/// Takes a step to the guest's own side of a spot that the whole group walks to, so that they do not stand in one another.
/// </summary>
public sealed class StepAside : ActionTask
{
    public readonly Shared<SceneObject> guest = new();

    /// <summary>World units between neighbours.</summary>
    public readonly float spacing = 0.36f;

    /// <summary>World units a second.</summary>
    public readonly float speed = 1;

    private readonly Run _run = new();

    protected override TaskRun State => _run;

    protected override void OnStart()
    {
        _run.guest = ObjectOrOwn(guest).Require<GuestController>();
        var fromMiddle = _run.guest.Index - (_run.guest.Group.guests.Count - 1) / 2f;
        _run.place = _run.guest.SceneObject.Position2D + Vector2.UnitX * fromMiddle * spacing;
    }

    protected override TaskResult OnTick()
    {
        var from = _run.guest.SceneObject.Position2D;
        var way = _run.place - from;
        var animator = _run.guest.SceneObject.Require<AgentAnimator>();
        if (way.LengthSquared() <= AgentMoveState.MinDistanceSqr)
        {
            animator.Play(AgentAnimType.Idle, Direction.Down.vector);
            return TaskResult.Success;
        }

        _run.guest.SceneObject.Position2D =
            AgentMoveState.MoveTowards(from, _run.place, way.LengthSquared(), speed * Time.Delta, out _);
        animator.Play(AgentAnimType.Walk, way);
        return TaskResult.Running;
    }

    private sealed class Run : TaskRun
    {
        public GuestController guest = null!;
        public Vector2 place;

        public override void Reset() => (guest, place) = (null!, default);
    }
}
