namespace Larkspur.Core.Agents.Tasks.Guests;

/// <summary>
/// Takes a step to the guest's own side of a spot that the whole group walks to, so that they do not stand in one another.
/// </summary>
public sealed class StepAside : ActionTask<StepAside.Run>
{
    public readonly Shared<SceneObject> guest = new();

    /// <summary>World units between neighbours.</summary>
    public readonly float spacing = 0.36f;

    /// <summary>World units a second.</summary>
    public readonly float speed = 1;

    protected override void OnStart(Run run)
    {
        run.guest = ObjectOrOwn(run, guest).Require<GuestController>();
        var fromMiddle = run.guest.Index - (run.guest.Group.guests.Count - 1) / 2f;
        run.place = run.guest.SceneObject.Position2D + Vector2.UnitX * fromMiddle * spacing;
    }

    protected override TaskResult OnTick(Run run)
    {
        var from = run.guest.SceneObject.Position2D;
        var way = run.place - from;
        var animator = run.guest.SceneObject.Require<AgentAnimator>();
        if (way.LengthSquared() <= AgentMoveState.MinDistanceSqr)
        {
            animator.Play(AgentAnimType.Idle, Direction.Down.vector);
            return TaskResult.Success;
        }

        run.guest.SceneObject.Position2D =
            AgentMoveState.MoveTowards(from, run.place, way.LengthSquared(), speed * Time.Delta, out _);
        animator.Play(AgentAnimType.Walk, way);
        return TaskResult.Running;
    }

    public sealed class Run : TaskRun
    {
        public GuestController guest = null!;
        public Vector2 place;

        public override void Reset() => (guest, place) = (null!, default);
    }
}
