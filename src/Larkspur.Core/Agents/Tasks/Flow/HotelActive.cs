namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Starts or stops the hotel's timed work: arrivals, the sponsor, saving.</summary>
public sealed class HotelActive : ActionTask
{
    public readonly Shared<bool> active = new();

    protected override TaskResult OnTick(TaskRun run)
    {
        HotelManager.Instance.SetActive(active[run].Value);
        return TaskResult.Success;
    }
}
