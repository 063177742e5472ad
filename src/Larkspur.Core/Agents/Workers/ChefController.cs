namespace Larkspur.Core.Agents.Workers;

/// <summary>Serves the dining room. Each place at the stove has its own work to show.</summary>
public sealed class ChefController : ServeWorkerController
{
    public override string? CustomWorkAnimName => (Room as RoomDining)?.GetWorkerActionOfIndex(Data?.locateId ?? 0);
}
