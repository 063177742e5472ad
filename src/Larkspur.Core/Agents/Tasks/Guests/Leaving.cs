namespace Larkspur.Core.Agents.Tasks.Guests;

/// <summary>Sends a guest off to pack, after this frame's ticks.</summary>
public sealed class PackAndLeave : ActionTask
{
    public Shared<SceneObject> guest = new();

    protected override TaskResult OnTick()
    {
        if (!guest.Value.IsAlive())
        {
            return this.Fail($"{nameof(PackAndLeave)}:客户丢失");
        }

        StartRoutine(SendOff(guest.Value.Get<GuestController>()));
        return TaskResult.Success;
    }

    private static IEnumerator<Wait> SendOff(GuestController? controller)
    {
        yield return Wait.EndOfFrame;
        controller.IfAlive()?.PackAndLeave();
    }
}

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
