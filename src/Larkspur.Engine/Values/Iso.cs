namespace Larkspur.Engine.Values;

/// <summary>The isometric projection. In floor tiles, +x runs to the lower right, +y to the lower left and +z up.</summary>
public static class Iso
{
    public const float Slope = 0.57735f;

    /// <summary>World units from a tile's centre to its left or right corner.</summary>
    public const float HalfWidth = 0.577f;

    /// <summary>World units from a tile's centre to its top or bottom corner.</summary>
    public const float HalfHeight = HalfWidth * Slope;

    /// <summary>World units that one tile of height rises, which is also the length of a tile's edge.</summary>
    public const float Rise = 2 * HalfHeight;

    public static Vector2 ToWorld(float x, float y, float z = 0) => new((x - y) * HalfWidth, z * Rise - (x + y) * HalfHeight);

    public static Vector2 ToWorld(Vector2 tile) => ToWorld(tile.X, tile.Y);

    public static Vector2 ToWorld(Vector3 tile) => ToWorld(tile.X, tile.Y, tile.Z);

    /// <summary>The point on the floor, in tiles, that is drawn at a world position.</summary>
    public static Vector2 ToTile(Vector2 world)
    {
        float across = world.X / HalfWidth, down = -world.Y / HalfHeight;
        return new Vector2(down + across, down - across) / 2;
    }
}
