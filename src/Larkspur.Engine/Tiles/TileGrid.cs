namespace Larkspur.Engine.Tiles;

/// <summary>A cell of a <see cref="TileGrid"/>.</summary>
public readonly record struct GridCell(int X, int Y, int Z = 0)
{
    public override string ToString() => $"({X}, {Y}, {Z})";
}

/// <summary>
/// An endless lattice of diamonds. Cell (0, 0) stands on the object's origin; +x runs to the upper right, +y to the upper left.
/// </summary>
public sealed class TileGrid : Component
{
    /// <summary>Width and height of one diamond, in world units. Two cells lie along the side of a floor tile.</summary>
    public Vector2 cellSize = new(Iso.HalfWidth, Iso.HalfHeight);

    public GridCell WorldToCell(Vector2 world)
    {
        var local = SceneObject.ToLocal(world) / cellSize;
        return new GridCell((int)MathF.Floor(local.Y + local.X), (int)MathF.Floor(local.Y - local.X));
    }

    public Vector2 CellCenter(GridCell cell) => SceneObject.ToWorld(LocalCenter(cell));

    internal Vector2 LocalCenter(GridCell cell) => new Vector2(cell.X - cell.Y, cell.X + cell.Y + 1) * cellSize / 2;
}
