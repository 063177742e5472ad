namespace Larkspur.Core.Hotel.Plans.Layout;

/// <summary>An unbroken stretch of a room's wall, in the room's own tiles. Walls stand just outside its floor.</summary>
/// <param name="Face">The y of the face that is seen, or its x for a wall that runs along y.</param>
public readonly record struct WallRun(ModelFacing Side, float From, float To, float Face, float Height)
{
    public const float Thickness = 0.14f;
    public const float FullHeight = 1.4f;

    public bool AlongX => Side is ModelFacing.LeftDown or ModelFacing.RightUp;
    public bool IsBack => Side is ModelFacing.LeftUp or ModelFacing.RightUp;
    public float Length => To - From;
    public TileArea Footprint => TileArea.Between(Point(From, -Thickness), Point(To, 0));

    /// <summary>The tile that lies that far along the wall and that far out from its face.</summary>
    public Vector2 Point(float along, float outward) => AlongX ? new(along, Face + outward) : new(Face + outward, along);

    /// <summary>A whole side, from corner to corner.</summary>
    public static WallRun Whole(Vector2 size, ModelFacing side, float height) => side switch
    {
        ModelFacing.RightUp => new(side, 0, size.X + Thickness, 0, height),
        ModelFacing.LeftUp => new(side, 0, size.Y + Thickness, 0, height),
        ModelFacing.LeftDown => new(side, 0, size.X + Thickness, size.Y + Thickness, height),
        _ => new(side, 0, size.Y + Thickness, size.X + Thickness, height),
    };

    /// <summary>A room's walls as a cut-away: tall at the back, low at the front, and parted at the doors.</summary>
    public static IEnumerable<WallRun> Of(RoomPlan plan, WallKind kind)
    {
        var (back, front) = kind switch
        {
            WallKind.Kerb => (0.08f, 0.08f),
            WallKind.Fence => (0.95f, 0.24f),
            _ => (FullHeight, 0.2f),
        };
        foreach (var side in Enum.GetValues<ModelFacing>())
        {
            var rest = Whole(plan.size, side, front);
            rest = rest.IsBack ? rest with { Height = back } : rest;
            foreach (var door in plan.doors.Where(door => door.Side == side).OrderBy(door => door.At))
            {
                yield return rest with { To = door.At - door.Width / 2 };
                rest = rest with { From = door.At + door.Width / 2 };
            }
            yield return rest;
        }
    }
}
