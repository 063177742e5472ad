namespace Larkspur.Core.Hotel.Plans.Format;

/// <summary>A rectangle of floor, in tiles from its back corner. Plans write it as [x, y, width, depth].</summary>
public readonly record struct TileArea(float X, float Y, float Width, float Depth)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Depth);
    public Vector2 Size => new(Width, Depth);
    public Vector2 Center => Min + Size / 2;
    public bool IsEmpty => Width <= 0 || Depth <= 0;

    /// <summary>The part of the picture that it covers.</summary>
    public Rect WorldBounds => Rect.Around(Iso.ToWorld(Min), Iso.ToWorld(Max), Iso.ToWorld(Max.X, Y), Iso.ToWorld(X, Max.Y));

    public static TileArea At(Vector2 corner, Vector2 size) => new(corner.X, corner.Y, size.X, size.Y);

    public static TileArea Between(Vector2 a, Vector2 b) => At(Vector2.Min(a, b), Vector2.Abs(b - a));

    /// <summary>The smallest area that holds all the floor seen in a part of the picture.</summary>
    public static TileArea Under(Rect world) => Between(
        new(Iso.ToTile(new(world.Left, world.Top)).X, Iso.ToTile(world.Max).Y),
        new(Iso.ToTile(new(world.Right, world.Bottom)).X, Iso.ToTile(world.Min).Y));

    public TileArea Moved(Vector2 by) => At(Min + by, Size);

    public TileArea Grown(float margin) => At(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    public TileArea Within(TileArea other)
    {
        var min = Vector2.Max(Min, other.Min);
        return At(min, Vector2.Min(Max, other.Max) - min);
    }

    public bool Overlaps(TileArea other) => !Within(other).IsEmpty;

    /// <param name="round">The radius to which the corners are rounded off.</param>
    public bool Contains(Vector2 tile, float round = 0) =>
        Vector2.Max(Vector2.Abs(tile - Center) - Size / 2 + new Vector2(round), Vector2.Zero).Length() <= round + 1e-4f;

    /// <summary>Whether something this high that stands on the area covers a point of the floor behind it.</summary>
    public bool Hides(Vector2 tile, float height)
    {
        // The line of sight from a point of the floor climbs one tile for each tile it goes along both x and y.
        float enters = MathF.Max(X - tile.X, Y - tile.Y), leaves = MathF.Min(Max.X - tile.X, Max.Y - tile.Y);
        return enters < leaves && leaves > 0 && enters < height;
    }
}
