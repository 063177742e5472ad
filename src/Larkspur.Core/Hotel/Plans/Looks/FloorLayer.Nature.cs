/*
 * Strews dots, tufts, patches and ripples over natural floors. Lay stores the area and its
 * rounding in fields, then calls a pattern, which walks the grid cells and seeds a Scatter from
 * column and row, so a cell gets the same detail whichever window asks for it. The order of draws
 * is part of the look: an extra draw changes what follows in that cell.
 */
namespace Larkspur.Core.Hotel.Plans.Looks;

// Grounds that nobody laid: their detail is strewn, one piece to a cell.
internal sealed partial class FloorLayer
{
    private void Grit(FloorFinish finish)
    {
        foreach (var (column, row, cell) in Cells(new(0.9f)))
        {
            var chance = new Scatter(column, row);
            Dot(Somewhere(cell, ref chance), chance.Next(0.03f, 0.09f), finish.Second);
        }
    }

    private void Meadow(FloorFinish finish)
    {
        const float PatchReach = 2.2f;
        var shade = Color.Lerp(finish.Color, finish.Second, 0.55f);
        foreach (var (column, row, cell) in Cells(new(3.4f), PatchReach))
        {
            var chance = new Scatter(column, row, 1);
            var size = new Vector2(chance.Next(1, PatchReach), chance.Next(0.8f, 1.4f));
            Slab(TileArea.At(Somewhere(cell, ref chance) - size / 2, size), shade, 0, PatchReach);
        }

        if (finish.Specks is not [var blade, ..] specks)
            return;
        foreach (var (column, row, cell) in Cells(new(1.1f), 0.3f))
        {
            var chance = new Scatter(column, row, 2);
            var at = Somewhere(cell, ref chance);
            var color = chance.Pick(specks);
            // With three different specks, on average a third of the cells get a tuft, a third
            // blossoms, and a third stay bare.
            if (color == blade)
                Tuft(at, color);
            else if (chance.Next() < 0.5f)
                Blossoms(at, color, ref chance);
        }
    }

    private void Rows(FloorFinish finish)
    {
        float radius = finish.Unit * 0.3f;
        // Dots are two radii wide but stand 1.3 radii apart, so they merge into a row along x.
        // With a Unit of 1 they are 0.6 wide, one every 0.39.
        foreach (var (column, row, cell) in Cells(new(radius * 1.3f, finish.Unit), radius))
        {
            var chance = new Scatter(column, row);
            var at = cell.Center + new Vector2(0, chance.Next(-0.05f, 0.05f));
            Dot(at + new Vector2(0.06f), radius, Color.Lerp(finish.Color, Color.Black, 0.12f));
            Dot(at, radius, finish.Second);
            if (finish.Specks is { } specks)
                Dot(at - new Vector2(chance.Next(0, 0.12f), chance.Next(0, 0.12f)), radius * 0.4f, chance.Pick(specks));
        }
    }

    private void Water(FloorFinish finish)
    {
        // A ripple starts in its cell and runs up to 1 along x, so the margin brings in those that
        // begin just outside.
        foreach (var (column, row, cell) in Cells(new(2.2f, 1.1f), 1))
        {
            var chance = new Scatter(column, row);
            var ripple = TileArea.At(Somewhere(cell, ref chance), new(chance.Next(0.35f, 1), 0.08f));
            Slab(ripple, Color.Lerp(finish.Color, finish.Second, chance.Next(0.3f, 0.9f)), 0, 0.04f);
        }
    }

    private void Blossoms(Vector2 at, Color color, ref Scatter chance)
    {
        for (int i = 0; i < 3; i++)
            Dot(at + new Vector2(chance.Next(-0.2f, 0.2f), chance.Next(-0.2f, 0.2f)), 0.05f, color);
    }

    /// <summary>Three blades that seem to stand, since up the screen is the same way as back along both x and y.</summary>
    private void Tuft(Vector2 at, Color color)
    {
        // Blade tips reach about 0.2 from the root, so a tuft rooted nearer the edge is dropped,
        // not cut.
        if (!_area.Grown(-0.2f).Contains(at, _round))
            return;

        Vector3 root = at.WithZ(), up = new(-0.15f, -0.15f, 0), right = new(0.03f, -0.03f, 0);
        Solids.Add(Solid.Polygon(color,
            root - right * 2, root - right * 3.2f + up * 0.7f, root - right * 0.8f + up * 0.25f, root + up,
            root + right * 0.8f + up * 0.25f, root + right * 3.2f + up * 0.7f, root + right * 2) with
        { Glow = true });
    }

    private void Dot(Vector2 at, float radius, Color color)
    {
        // A square of no size, grown and rounded by the radius, is a disc.
        if (_area.Grown(-radius).Contains(at, _round))
            Fill(TileArea.At(at, default).Grown(radius), color, radius);
    }

    /// <summary>
    /// Draws x, then y. The struct goes by ref, since a copy would leave the caller to draw the
    /// same numbers again.
    /// </summary>
    private static Vector2 Somewhere(TileArea cell, ref Scatter chance) =>
        cell.Min + cell.Size * new Vector2(chance.Next(), chance.Next());
}
