namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Starts or stops both the hotel and the game clock.</summary>
public sealed class GameActive : ActionTask
{
    public readonly Shared<bool> active = new();

    protected override TaskResult OnTick(TaskRun run)
    {
        HotelManager.Instance.SetActive(active[run].Value);
        TimeSystem.Instance.Active = active[run].Value;
        return TaskResult.Success;
    }
}
