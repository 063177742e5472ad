namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Starts or stops both the hotel and the game clock.</summary>
public sealed class GameActive : ActionTask
{
    public readonly Shared<bool> active = new();

    protected override TaskResult OnTick()
    {
        HotelManager.Instance.SetActive(active.Value);
        TimeSystem.Instance.Active = active.Value;
        return TaskResult.Success;
    }
}
