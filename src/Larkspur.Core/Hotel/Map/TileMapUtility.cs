namespace Larkspur.Core.Hotel.Map;

/// <summary>Conversions for the toy grid, and a hash for its cells.</summary>
public static class TileMapUtility
{
    /// <summary>The slope of the isometric axes.</summary>
    public const float IsoScale = 0.57735f;

    public static Vector2 CartesianToIsometric(float x, float y) => new(x - y, (x + y) * IsoScale);

    public static Vector2 CartesianToIsometric(Vector2 point) => CartesianToIsometric(point.X, point.Y);

    /// <summary>Not the inverse of <see cref="CartesianToIsometric(float, float)"/>.</summary>
    public static Vector2 IsometricToCartesian(float x, float y) => new Vector2(x + 2 * y, 2 * y - x) * IsoScale;

    public static Vector2 IsometricToCartesian(Vector2 point) => IsometricToCartesian(point.X, point.Y);

    public static Vector2 ScreenToMap(Vector2 tileSize, float screenX, float screenY)
    {
        float across = screenX / tileSize.X, up = screenY / (tileSize.Y * IsoScale);
        return new Vector2(across + up, up - across) * IsoScale;
    }

    public static int GetHashCode(int x, int y, int z) => x ^ (y << 10) ^ (z << 20);
}
