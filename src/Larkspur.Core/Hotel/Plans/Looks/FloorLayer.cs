/*
 * Turns a finish and an area into flat solids, collected in Solids in the order they are laid. Lay
 * fills the base colour, then runs the finish's pattern, which walks grid cells and hands pieces
 * to Slab to be cut to the area, or to Fill directly. Fill drops shapes wholly outside the window
 * but keeps the others whole. Callers lay from the bottom up: edges, floors, then rugs and shade.
 */
namespace Larkspur.Core.Hotel.Plans.Looks;

/// <summary>
/// Lays floors as flat shapes. Patterns are counted from tile (0, 0), so that patches of one finish join without a seam.
/// Detail is only made within <paramref name="window"/>.
/// </summary>
internal sealed partial class FloorLayer(TileArea window)
{
    private const float Joint = 0.025f, EdgeWidth = 0.12f, ShoreWidth = 0.3f;

    /// <summary>
    /// Lay sets these two for the pattern it is about to run, and Cells, Slab and the patterns read
    /// them. They keep the last patch's values, so a pattern must be reached through Lay.
    /// </summary>
    private TileArea _area;
    private float _round;

    public List<Solid> Solids { get; } = [];

    public void LayEdge(FloorFinish finish, TileArea area, float round = 0)
    {
        float width = finish.Pattern == FloorPattern.Water ? ShoreWidth : EdgeWidth;
        // This fills the whole grown area, not a ring, so it must go down before the floor that
        // covers its middle. Adding the width to the rounding keeps the border even at corners:
        // 0.5 becomes 0.62 for a width of 0.12.
        if (finish.Edge is { } edge)
            Fill(area.Grown(width), edge, round + width);
    }

    public void Lay(FloorFinish finish, TileArea area, float round = 0)
    {
        if (!area.Overlaps(window))
            return;

        (_area, _round) = (area, round);
        bool jointed = finish.Pattern is FloorPattern.Planks or FloorPattern.Parquet or FloorPattern.Tiles or FloorPattern.Flags;
        // For jointed patterns the second colour goes underneath and shows through the gaps that
        // Slab leaves between pieces.
        Fill(area, jointed ? finish.Second : finish.Color, round);
        Action<FloorFinish> pattern = finish.Pattern switch
        {
            FloorPattern.Planks => Planks,
            FloorPattern.Parquet => Parquet,
            FloorPattern.Checks => Checks,
            FloorPattern.Tiles => Tiles,
            FloorPattern.Flags => Flags,
            FloorPattern.Carpet => Carpet,
            FloorPattern.Road => Road,
            FloorPattern.Zebra => Zebra,
            FloorPattern.Meadow => Meadow,
            FloorPattern.Rows => Rows,
            FloorPattern.Water => Water,
            _ => Grit,
        };
        pattern(finish);
    }

    public void LayRug(TileArea area, Color color)
    {
        var pale = Color.Lerp(color, Color.White, 0.55f);
        Fill(area, color, 0.1f);
        Fill(area.Grown(-0.1f), pale, 0.06f);
        Fill(area.Grown(-0.16f), Color.Lerp(color, Color.White, 0.25f), 0.04f);
        var (middle, reach) = (area.Center, area.Grown(-0.3f).Size / 2);
        Diamond(middle, reach, pale);
        Diamond(middle, reach * 0.55f, color);
    }

    public void Fill(TileArea area, Color color, float round = 0)
    {
        if (area.Overlaps(window))
            Solids.Add(Solid.Flat(area.X, area.Y, 0, area.Width, area.Depth, color) with { Round = round, Glow = true });
    }

    private void Planks(FloorFinish finish)
    {
        float length = finish.Unit * 6;
        // The shift depends on the row alone, so a row's planks stay end to end. It moves them up
        // to one length along x, and the margin supplies the plank that fills the gap this opens
        // at the start.
        foreach (var (column, row, cell) in Cells(new(length, finish.Unit), length))
            Slab(cell.Moved(new(new Scatter(0, row).Next() * length, 0)), Tone(finish, column, row, 0.7f), Joint / 2);
    }

    private void Parquet(FloorFinish finish)
    {
        const int Strips = 3;
        foreach (var (column, row, cell) in Cells(new(finish.Unit)))
        {
            // Strips turn by a quarter from cell to cell. With a Unit of 0.6, cell (0, 0) gets
            // three strips 0.2 wide and 0.6 deep, and cell (1, 0) three that are 0.6 wide and 0.2
            // deep.
            var step = ((column + row) & 1) == 0 ? new Vector2(finish.Unit / Strips, 0) : new Vector2(0, finish.Unit / Strips);
            var first = TileArea.At(cell.Min, cell.Size - step * (Strips - 1));
            for (int i = 0; i < Strips; i++)
                Slab(first.Moved(step * i), Tone(finish, column * Strips + i, row, 0.7f), Joint / 2);
        }
    }

    private void Checks(FloorFinish finish)
    {
        foreach (var (column, row, cell) in Cells(new(finish.Unit)))
        {
            if (((column + row) & 1) == 0)
                Slab(cell, finish.Second, 0);
        }
    }

    private void Tiles(FloorFinish finish)
    {
        foreach (var (column, row, cell) in Cells(new(finish.Unit)))
            Slab(cell, Tone(finish, column, row, 0.2f), Joint * 0.7f);
    }

    private void Flags(FloorFinish finish)
    {
        float length = finish.Unit * 1.5f;
        foreach (var (column, row, cell) in Cells(new(length, finish.Unit), length))
            Slab(cell.Moved(new((row & 1) * length / 2, 0)), Tone(finish, column, row, 0.45f), Joint, finish.Unit / 7);
    }

    private void Carpet(FloorFinish finish)
    {
        Fill(_area.Grown(-0.1f), finish.Second);
        Fill(_area.Grown(-0.18f), finish.Color);
        var step = (_area.Width > _area.Depth ? Vector2.UnitX : Vector2.UnitY) * 0.8f;
        // A longer side of 4 gives 4 / 1.6 - 0.7 = 1.8, cut to 1, so squares lie at -0.8, 0 and
        // 0.8 from the centre. A very short carpet gives 0 and keeps the middle one.
        int eachSide = (int)(MathF.Max(_area.Width, _area.Depth) / 1.6f - 0.7f);
        for (int i = -eachSide; i <= eachSide; i++)
            Fill(TileArea.At(_area.Center + step * i, default).Grown(0.15f), Color.Lerp(finish.Color, finish.Second, 0.3f));
    }

    private void Road(FloorFinish finish)
    {
        Grit(finish with { Second = Color.Lerp(finish.Color, Color.White, 0.05f) });
        var worn = Color.Lerp(finish.Color, finish.Second, 0.3f);
        Slab(_area with { Y = _area.Y + 0.15f, Depth = 0.06f }, worn, 0);
        Slab(_area with { Y = _area.Max.Y - 0.21f, Depth = 0.06f }, worn, 0);
        for (float x = _area.X; x < _area.Max.X; x += 2.5f)
            Slab(new(x, _area.Center.Y - 0.06f, 1.2f, 0.12f), finish.Second, 0);
    }

    private void Zebra(FloorFinish finish)
    {
        for (float y = _area.Y + finish.Unit / 4; y < _area.Max.Y; y += finish.Unit)
            Slab(_area with { Y = y, Depth = finish.Unit / 2 }, finish.Second, 0);
    }

    private IEnumerable<(int Column, int Row, TileArea Cell)> Cells(Vector2 size, float margin = 0) =>
        Scatter.Grid(_area.Within(window).Grown(margin), size);

    /// <summary>One piece of a pattern, cut to the area that is being laid. At a rounded corner it is left out.</summary>
    private void Slab(TileArea cell, Color color, float joint, float round = 0)
    {
        var slab = cell.Within(_area).Grown(-joint);
        // Mirrors the slab into the quadrant beyond the centre and takes its outermost corner; if
        // the rounded area holds that one, by symmetry it holds the other three. In a 4 by 4 area,
        // a slab from (0, 0) to (1, 1) gives (4, 4), which any rounding leaves out.
        var farCorner = _area.Center + Vector2.Abs(slab.Center - _area.Center) + slab.Size / 2;
        if (_area.Contains(farCorner, _round))
            Fill(slab, color, MathF.Min(round, MathF.Min(slab.Width, slab.Depth) / 2));
    }

    private void Diamond(Vector2 middle, Vector2 reach, Color color)
    {
        Vector3 center = middle.WithZ(), alongX = new(reach.X, 0, 0), alongY = new(0, reach.Y, 0);
        Solids.Add(Solid.Polygon(color, center - alongX, center - alongY, center + alongX, center + alongY) with { Glow = true });
    }

    /// <summary>
    /// A spread of 0.7 goes less than 70% of the way to the second colour, so pieces still differ
    /// from the joints.
    /// </summary>
    private static Color Tone(FloorFinish finish, int column, int row, float spread) =>
        Color.Lerp(finish.Color, finish.Second, new Scatter(column, row).Next() * spread);
}
