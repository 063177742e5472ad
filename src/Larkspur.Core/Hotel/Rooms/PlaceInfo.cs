namespace Larkspur.Core.Hotel.Rooms;

/// <summary>A named spot of a room.</summary>
public sealed class PlaceInfo
{
    public RoomPlaceType type = RoomPlaceType.Center;
    public PosDir place;

    /// <summary><see cref="place"/> is relative to the room.</summary>
    public bool local;

    public SceneObject? room;

    /// <summary>The spot in world coordinates.</summary>
    public PosDir Get() => GetPlace(room);

    public PosDir GetPlace(SceneObject? parent) =>
        local && parent.IsAlive() ? place with { position = parent.ToWorld(place.position) } : place;
}
