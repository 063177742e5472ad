namespace Larkspur.Core.Hotel.Rooms;

/// <summary>The named spots of a room that people walk to.</summary>
public enum RoomPlaceType
{
    Center = 0,
    Enter = 1,
    Outer = 2,
}
