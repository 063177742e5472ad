namespace Larkspur.Core.Agents.Tasks.Flow;

/// <summary>Starts or stops both the hotel and the game clock.</summary>
public sealed class GameActive : ActionTask
{
    public Shared<bool> active = new();

    protected override TaskResult OnTick()
    {
        HotelManager.Instance.SetActive(active.Value);
        TimeSystem.Instance.Active = active.Value;
        return TaskResult.Success;
    }
}

/// <summary>Starts or stops the hotel's timed work: arrivals, the sponsor, saving.</summary>
public sealed class HotelActive : ActionTask
{
    public Shared<bool> active = new();

    protected override TaskResult OnTick()
    {
        HotelManager.Instance.SetActive(active.Value);
        return TaskResult.Success;
    }
}

/// <summary>Starts or stops the game clock.</summary>
public sealed class GameTimeActive : ActionTask
{
    public Shared<bool> active = new();

    protected override TaskResult OnTick()
    {
        TimeSystem.Instance.Active = active.Value;
        return TaskResult.Success;
    }
}

/// <summary>Stops the tree it is in.</summary>
public sealed class DisableBehavior : ActionTask
{
    protected override TaskResult OnTick()
    {
        Owner.Stop();
        return TaskResult.Success;
    }
}
