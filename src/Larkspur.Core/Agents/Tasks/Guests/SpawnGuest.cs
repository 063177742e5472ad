namespace Larkspur.Core.Agents.Tasks.Guests;

/// <summary>Brings one guest on foot to check in. Fails when the hotel takes no more.</summary>
public sealed class SpawnGuest : ActionTask<SpawnGuest.Run>
{
    private const int AnyGuest = -1;

    public readonly Shared<Vector2> position = new();

    /// <summary>A row of the guest table, or -1 for any.</summary>
    public readonly Shared<int> guestId = AnyGuest;

    public readonly Shared<SceneObject> guest = new();

    protected override void OnStart(Run run) => run.spawning = guestId[run].Value == AnyGuest
        ? HotelManager.Instance.SpawnWalkers(1, true, [position[run].Value])
        : HotelManager.Instance.SpawnWalker(guestId[run].Value, position[run].Value);

    protected override TaskResult OnTick(Run run)
    {
        if (!run.spawning.IsCompleted)
        {
            return TaskResult.Running;
        }

        if (!Tools.IsSuccess(run.spawning) || run.spawning.Result is not { Empty: false } group)
        {
            return TaskResult.Failure;
        }

        guest[run].Value = group.Leader.SceneObject;
        return TaskResult.Success;
    }

    public sealed class Run : TaskRun
    {
        public Task<GuestGroup?> spawning = null!;

        public override void Reset() => spawning = null!;
    }
}
