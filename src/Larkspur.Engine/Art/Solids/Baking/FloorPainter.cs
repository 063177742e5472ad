/*
 * Draws flat solids as plain canvas shapes, lowest first, so that higher ones cover them. CanPaint
 * is the precondition for Paint, which does not check it again. Each flat gets a matrix that takes
 * its local plane straight to the picture, so PaintShape can work in local coordinates.
 */
using SkiaSharp;

namespace Larkspur.Engine.Art.Solids.Baking;

/// <summary>Paints level flat shapes directly. They cannot cut one another, and floors and lawns cover many pixels.</summary>
internal static class FloorPainter
{
    /// <summary>
    /// With M13 and M23 at zero neither local axis climbs, so the whole shape has one height and
    /// one sort key is enough.
    /// </summary>
    public static bool CanPaint(Solid solid) =>
        solid is { Shape: SolidShape.Flat, Stripes: null, Placement: { M13: 0, M23: 0 } };

    public static void Paint(SKCanvas canvas, IEnumerable<Solid> flats)
    {
        using var ink = new SKPaint { IsAntialias = true };
        var view = canvas.TotalMatrix;
        foreach (var flat in flats.OrderBy(flat => flat.Center.Z))
        {
            var m = flat.Placement;
            SKPoint x = Iso.ToWorld(m.M11, m.M12).ToSkia(), y = Iso.ToWorld(m.M21, m.M22).ToSkia();
            var center = Iso.ToWorld(flat.Center).ToSkia();
            // The columns are the pictures of the local x axis, the local y axis and the centre.
            // Starting from the saved view each time keeps one flat's placement out of the next.
            canvas.SetMatrix(view.PreConcat(new SKMatrix(x.X, y.X, center.X, x.Y, y.Y, center.Y, 0, 0, 1)));
            ink.Color = Lit(flat).ToSkia();
            PaintShape(canvas, flat, ink);
        }
        canvas.SetMatrix(view);
    }

    private static void PaintShape(SKCanvas canvas, Solid flat, SKPaint ink)
    {
        if (flat.Outline is null)
        {
            canvas.DrawRoundRect(new SKRect(-flat.Half.X, -flat.Half.Y, flat.Half.X, flat.Half.Y), flat.Round, flat.Round, ink);
            return;
        }

        using var builder = new SKPathBuilder();
        builder.AddPoly(Array.ConvertAll(flat.Outline, point => new SKPoint(point.X, point.Y)));
        using var path = builder.Detach();
        canvas.DrawPath(path, ink);
    }

    private static Color Lit(Solid flat)
    {
        // A level shape faces straight up everywhere, so one shade serves all of it. Glowing flats
        // skip the shading, and both kinds keep their alpha.
        var lit = SolidLight.Shade(new(flat.Color.R, flat.Color.G, flat.Color.B), Vector3.UnitZ, crease: 0);
        return flat.Glow ? flat.Color : new(lit.X, lit.Y, lit.Z, flat.Color.A);
    }
}
