namespace Larkspur.Core.Hotel.Plans.Layout;

/// <summary>Chance that depends only on the place, so that a map is the same on every visit and across its seams.</summary>
internal struct Scatter(int column, int row, int salt = 0)
{
    private uint _state = unchecked((uint)(column * 73856093 ^ row * 19349663 ^ salt * 83492791));

    /// <summary>From 0 up to 1.</summary>
    public float Next()
    {
        uint bits = _state += 0x9e3779b9;
        bits = (bits ^ bits >> 16) * 0x21f0aaad;
        bits = (bits ^ bits >> 15) * 0x735a2d97;
        return ((bits ^ bits >> 15) >> 8) / (float)(1 << 24);
    }

    public float Next(float min, float max) => float.Lerp(min, max, Next());

    public T Pick<T>(T[] choices) => choices[(int)(Next() * choices.Length)];

    /// <summary>The cells that touch an area, of a grid that has a corner at tile (0, 0).</summary>
    public static IEnumerable<(int Column, int Row, TileArea Cell)> Grid(TileArea area, Vector2 cell)
    {
        for (int row = (int)MathF.Floor(area.Y / cell.Y); row * cell.Y < area.Max.Y; row++)
        {
            for (int column = (int)MathF.Floor(area.X / cell.X); column * cell.X < area.Max.X; column++)
                yield return (column, row, TileArea.At(new Vector2(column, row) * cell, cell));
        }
    }
}
