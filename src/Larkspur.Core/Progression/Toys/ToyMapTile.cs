namespace Larkspur.Core.Progression.Toys;

/// <summary>A cell on which a toy stands or once stood.</summary>
public sealed class ToyMapTile(GridCell cell) : IDictListEntry<int>
{
    public readonly GridCell coord = cell;
    public ToyPreset? toy;

    public int DictKey => KeyOf(coord);

    public bool Empty => !toy.IsAlive();

    public static int KeyOf(GridCell cell) => TileMapUtility.GetHashCode(cell.X, cell.Y, cell.Z);

    public void Clear() => toy = null;

    public override string ToString() => coord.ToString();
}
