namespace Larkspur.Core.Progression.Toys;

/// <summary>The middle of one cell of a toy's footprint.</summary>
public sealed class ToyPlaceInfo(SceneObject owner, Vector2 offset)
{
    /// <summary>From the toy's centre, along the grid's two axes.</summary>
    public readonly Vector2 localPos = offset;

    /// <summary>The same offset as it lies on the map.</summary>
    public readonly Vector2 isoLocalPos = TileMapUtility.CartesianToIsometric(offset);

    /// <summary>Whether the preview last showed that the toy fits.</summary>
    public bool valid;

    /// <summary>
    /// Leaves the toy's scale out, since a toy can be picked up again while it still bounces from being set down.
    /// </summary>
    public Vector2 WorldPos => WorldPosMatrix(owner.Position2D);

    /// <summary>Where the point lies for a toy standing there.</summary>
    public Vector2 WorldPosMatrix(Vector2 worldCenter) => worldCenter + isoLocalPos;
}

/// <summary>A footprint in cells, along the grid's x (to the upper right) and y (to the upper left).</summary>
public readonly record struct ToySize(int X, int Y);
