namespace Larkspur.Core.Agents.Tasks.Guests;

/// <summary>Says that the guest is ready to go, and waits until the rest of the group is too.</summary>
public sealed class WaitRoommateToLeave : ActionTask
{

    private readonly Run _run = new();

    protected override TaskRun State => _run;

    protected override void OnStart()
    {
        _run.guest = SceneObject.Require<GuestController>();
        _run.guest.IsLeaving = true;
    }

    protected override TaskResult OnTick() => BehaviorTaskUtility.RunningUntil(!_run.guest.HasMateNotLeaving);

    private sealed class Run : TaskRun
    {
        public GuestController guest = null!;

        public override void Reset() => guest = null!;
    }
}
