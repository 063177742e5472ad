namespace Larkspur.Core.Agents.Tasks.Objects;

/// <summary>Takes a guest out of the game, and its group too when it was the last.</summary>
public sealed class DestroyGuest : ActionTask
{
    public readonly Shared<SceneObject> guest = new();

    protected override TaskResult OnTick(TaskRun run)
    {
        Tools.NotNull(guest[run]);
        HotelManager.Instance.DestroyGuest(guest[run].Value!.Require<GuestController>());
        return TaskResult.Success;
    }
}
