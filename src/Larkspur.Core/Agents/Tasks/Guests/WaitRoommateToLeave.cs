namespace Larkspur.Core.Agents.Tasks.Guests;

/// <summary>Says that the guest is ready to go, and waits until the rest of the group is too.</summary>
public sealed class WaitRoommateToLeave : ActionTask
{
    private GuestController _guest = null!;

    protected override void OnStart()
    {
        _guest = SceneObject.Require<GuestController>();
        _guest.IsLeaving = true;
    }

    protected override TaskResult OnTick() => BehaviorTaskUtility.RunningUntil(!_guest.HasMateNotLeaving);
}
