namespace Larkspur.Core.Agents.Tasks.Guests;

/// <summary>Says that the guest is ready to go, and waits until the rest of the group is too.</summary>
public sealed class WaitRoommateToLeave : ActionTask<WaitRoommateToLeave.Run>
{

    protected override void OnStart(Run run)
    {
        run.guest = run.SceneObject.Require<GuestController>();
        run.guest.IsLeaving = true;
    }

    protected override TaskResult OnTick(Run run) => BehaviorTaskUtility.RunningUntil(!run.guest.HasMateNotLeaving);

    public sealed class Run : TaskRun
    {
        public GuestController guest = null!;

        public override void Reset() => guest = null!;
    }
}
