namespace Larkspur.Core.Agents.Tasks.Guests;

/// <summary>Brings one guest on foot to check in. Fails when the hotel takes no more.</summary>
public sealed class SpawnGuest : ActionTask
{
    private const int AnyGuest = -1;

    public readonly Shared<Vector2> position = new();

    /// <summary>A row of the guest table, or -1 for any.</summary>
    public readonly Shared<int> guestId = AnyGuest;

    public readonly Shared<SceneObject> guest = new();

    private readonly Run _run = new();

    protected override TaskRun State => _run;

    protected override void OnStart() => _run.spawning = guestId.Value == AnyGuest
        ? HotelManager.Instance.SpawnWalkers(1, true, [position.Value])
        : HotelManager.Instance.SpawnWalker(guestId.Value, position.Value);

    protected override TaskResult OnTick()
    {
        if (!_run.spawning.IsCompleted)
        {
            return TaskResult.Running;
        }

        if (!Tools.IsSuccess(_run.spawning) || _run.spawning.Result is not { Empty: false } group)
        {
            return TaskResult.Failure;
        }

        guest.Value = group.Leader.SceneObject;
        return TaskResult.Success;
    }

    private sealed class Run : TaskRun
    {
        public Task<GuestGroup?> spawning = null!;

        public override void Reset() => spawning = null!;
    }
}
