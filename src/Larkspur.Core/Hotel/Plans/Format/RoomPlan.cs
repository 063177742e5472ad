namespace Larkspur.Core.Hotel.Plans.Format;

/// <summary>One room, in tiles from its back corner. Any number of rooms in any hotel may share a plan.</summary>
public sealed class RoomPlan
{
    public Vector2 size;
    public DoorPlan[] doors = [];
    public WallMarks windows = new(), pictures = new();

    /// <summary>Patches laid over the floor of the room's style.</summary>
    public FloorPatch[] floors = [];

    public TileArea[] rugs = [];

    /// <summary>Where guests idle, and where they wait for each other.</summary>
    public Vector2 center;

    /// <summary>Where visitors arrive before they queue.</summary>
    public Vector2[] entries = [];

    public Vector2? sign;
    public Spot[] staff = [];
    public QueuePlan[] queues = [];
    public Dictionary<string, ItemPlacement> items = [];
    public ModelPlacement[] decor = [], pools = [], exhibits = [];
    public ParkingPlan? parking;
}

/// <summary>A gap in the wall on one side of a room, with its middle <paramref name="At"/> tiles along.</summary>
public sealed record DoorPlan(ModelFacing Side, float At, float Width = 1.2f);

/// <summary>The middles of things hung on the two back walls, in tiles from the back corner.</summary>
public sealed class WallMarks
{
    public float[] left = [], right = [];
}

public sealed record FloorPatch(string Floor, TileArea Area);

/// <summary>A queue from its head to its tail, which may turn one corner.</summary>
/// <param name="Crowd">The queue's <see cref="WaitLine.crowd"/>: world units from one group to the next, less the step that
/// the queue adds itself. It must leave room for the mates of the largest group, who stand behind their point.</param>
/// <param name="Max">The most groups that the queue holds.</param>
public sealed record QueuePlan(Vector2 From, Vector2 To, Vector2? Then = null, float? Crowd = null, int? Max = null)
{
    public Vector2[] Corners => Then is { } tail ? [From, To, tail] : [From, To];

    /// <summary>The line as the room's template holds it, in world coordinates; each stretch faces the head.</summary>
    public WaitLine InWorld(Vector2 origin)
    {
        var corners = Corners;
        var points = corners.Select((corner, i) =>
        {
            int stretch = Math.Min(i, corners.Length - 2);
            return (Spot.Looking(corners[stretch + 1], corners[stretch]) with { At = corner }).InWorld(origin);
        });
        var line = new WaitLine { points = [.. points] };
        line.crowd = Crowd ?? line.crowd;
        line.max = Max ?? line.max;
        return line;
    }
}

/// <param name="Gate">Where a car stops to pay.</param>
/// <param name="Lane">The y of the lane from which cars turn into the bays.</param>
/// <param name="Bays">The middles of the bays, in the order in which cars pass them.</param>
public sealed record ParkingPlan(Vector2 Gate, float Lane, Placement Bays);
