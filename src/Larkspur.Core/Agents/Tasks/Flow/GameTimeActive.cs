/*
 * Copies the run's value to the shared TimeSystem and succeeds in the same tick, leaving
 * HotelManager alone.
 */
namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Starts or stops the game clock.</summary>
public sealed class GameTimeActive : ActionTask
{
    public readonly Shared<bool> active = new();

    protected override TaskResult OnTick(TaskRun run)
    {
        TimeSystem.Instance.Active = active[run].Value;
        return TaskResult.Success;
    }
}
