/*
 * Asks the pool for an effect and succeeds at once, without waiting for it to end.
 */
namespace Larkspur.Core.Agents.Tasks.Objects;

/// <summary>Plays a pooled effect.</summary>
public sealed class SpawnFx : ActionTask
{
    public readonly Shared<string> name = "";
    public readonly Shared<Vector2> pos = new();
    public readonly PoolOverType fxSpawnType;
    public readonly float z = -5;

    protected override TaskResult OnTick(TaskRun run)
    {
        // With the default z, pos (3, 4) becomes (3, 4, -5).
        PoolManager.Instance.SpawnFx(name[run].Value!, new Vector3(pos[run].Value, z), fxSpawnType);
        return TaskResult.Success;
    }
}
