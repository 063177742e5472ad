namespace Larkspur.Core.Agents.Tasks.Seats;

/// <summary>The kinds of furniture a task may pick from.</summary>
public sealed class ItemTypes : PickArray<ItemType>;
