namespace Larkspur.Core.Hotel.Rooms;

/// <summary>Where one employee stands to work, in world coordinates.</summary>
public sealed class WorkSlot
{
    public int index;
    public PosDir place;

    public PosDir GetPoint() => place;
}
