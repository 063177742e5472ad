namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Starts or stops the game clock.</summary>
public sealed class GameTimeActive : ActionTask
{
    public readonly Shared<bool> active = new();

    protected override TaskResult OnTick()
    {
        TimeSystem.Instance.Active = active.Value;
        return TaskResult.Success;
    }
}
