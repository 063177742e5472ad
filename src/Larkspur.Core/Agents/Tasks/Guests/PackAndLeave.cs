/*
 * The guest is checked during the tick, but its controller is told to pack only in a routine that
 * resumes at the end of the frame.
 */
namespace Larkspur.Core.Agents.Tasks.Guests;

/// <summary>Sends a guest off to pack, after this frame's ticks.</summary>
public sealed class PackAndLeave : ActionTask
{
    public readonly Shared<SceneObject> guest = new();

    protected override TaskResult OnTick(TaskRun run)
    {
        if (guest[run].Value.IfAlive() is not { } leaving)
        {
            return run.Fail($"{nameof(PackAndLeave)}:客户丢失");
        }

        StartRoutine(run, SendOff(leaving.Get<GuestController>()));
        return TaskResult.Success;
    }

    private static IEnumerator<Wait> SendOff(GuestController? controller)
    {
        yield return Wait.EndOfFrame;
        // A missing or destroyed controller is skipped; the task has already succeeded.
        controller.IfAlive()?.PackAndLeave();
    }
}
