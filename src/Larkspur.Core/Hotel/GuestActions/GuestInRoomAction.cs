namespace Larkspur.Core.Hotel.GuestActions;

/// <summary>Something a guest does in their own room, with the tree that runs it.</summary>
public sealed class GuestInRoomAction(ActionType actionId, TreeAsset? behavior)
{
    public readonly ActionType actionId = actionId;
    public readonly TreeAsset? behavior = behavior;

    public ConfigAction.Data Config => field ??= ConfigAction.FindAction(actionId);
}
