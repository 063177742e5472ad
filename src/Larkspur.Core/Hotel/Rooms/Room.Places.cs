namespace Larkspur.Core.Hotel.Rooms;

// The named spots of the room.
public partial class Room
{
    private const float SamePointSqr = 1e-10f;

    public PlaceInfo[] places = [new()];

    public Vector2 CenterPos => FindPlace(RoomPlaceType.Center)!.Get().position;

    public PosDir EnterPlace => FindPlace(RoomPlaceType.Enter)!.Get();

    // Looked up by every visitor that goes anywhere, so without a closure.
    public PlaceInfo? FindPlace(RoomPlaceType type)
    {
        foreach (PlaceInfo place in places)
        {
            if (place.type == type)
                return place;
        }

        return null;
    }

    public PlaceInfo? FindPlace(Vector2 point, RoomPlaceType type)
    {
        foreach (PlaceInfo place in places)
        {
            if (place.type == type && Vector2.DistanceSquared(place.Get().position, point) < SamePointSqr)
                return place;
        }

        return null;
    }

    public bool HasMultiPlace(RoomPlaceType type) => places.Count(place => place.type == type) > 1;

    /// <summary>Calls back with the place of a type that is nearest on foot, or with null when the room has none.</summary>
    public void FindShortestRoomPlace(PathRequester seeker, RoomPlaceType type, Action<PlaceInfo?> complete)
    {
        if (places.Length == 1)
        {
            complete(FindPlace(type));
            return;
        }

        Vector2[] targets = [.. places.Where(place => place.type == type).Select(place => place.Get().position)];
        if (targets.Length == 0)
        {
            Dbg.ErrorT(this, $"寻找最短房间位置失败:{type}");
            complete(null);
            return;
        }

        seeker.StartPathToNearest(seeker.SceneObject.Position2D, targets, route => complete(FindPlace(route.RequestedEnd, type)));
    }
}
