namespace Larkspur.Core.Agents.Tasks.Objects;

/// <summary>Destroys an object. Fails when there is none.</summary>
public class Destroy : ActionTask
{
    public Shared<SceneObject> target = new();
    public bool releaseAsset = true;

    protected override TaskResult OnTick()
    {
        if (!target.Value.IsAlive())
        {
            return TaskResult.Failure;
        }

        Tools.DestroyInstance(target.Value, releaseAsset);
        return TaskResult.Success;
    }
}

/// <summary>Takes a worker off the map and off its room's list.</summary>
public sealed class DestroyWorker : Destroy
{
    public SharedRoom room = new();

    protected override TaskResult OnTick()
    {
        if (!target.Value.IsAlive() || !room.Value.IsAlive())
        {
            return TaskResult.Failure;
        }

        room.Value.DestroyWorker(target.Value);
        return TaskResult.Success;
    }
}

/// <summary>Takes a guest out of the game, and its group too when it was the last.</summary>
public sealed class DestroyGuest : ActionTask
{
    public Shared<SceneObject> guest = new();

    protected override TaskResult OnTick()
    {
        Tools.NotNull(guest);
        HotelManager.Instance.DestroyGuest(guest.Value!.Require<GuestController>());
        return TaskResult.Success;
    }
}

/// <summary>Takes a group out of the game, with its guests and its car.</summary>
public sealed class DestroyGuestGroup : ActionTask
{
    public Shared<int> groupId = new();

    protected override TaskResult OnTick() => groupId.IsSet
        ? BehaviorTaskUtility.SuccessIf(HotelManager.Instance.DestroyGroup(groupId.Value))
        : throw new NullReferenceException($"{groupId.GetType().Name} is null");
}
