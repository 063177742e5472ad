namespace Larkspur.Core.Hotel.GuestActions;

/// <summary>One stop of a guest's round through the hotel.</summary>
public sealed class GuestOutRoom
{
    public RoomType roomType;

    public TreeAsset? GetBehaviour() =>
        AssetManager.Instance.GetFromTypeGroup<TreeAsset>(roomType == RoomType.GuestRoom ? "GoGuestRoom" : "QueueAndOrder");
}
