using System.Runtime.InteropServices;
using SkiaSharp;

namespace Larkspur.Engine.Art.Figures;

/// <summary>
/// Paints a posed figure with exact overlaps. A walking crowd needs hundreds of new pictures a minute, so unlike the
/// furniture's baker this one knows only shapes that a ray can be solved against, and takes a fraction of a millisecond.
/// </summary>
internal static class FigureTracer
{
    /// <summary>Rays along each side of a pixel. Halving the picture afterwards averages them.</summary>
    private const int Rays = 2;

    /// <summary>A portrait for a screen has so many that one core would take longer than a frame.</summary>
    private const int RaysWorthSharing = 100_000;

    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.45f, 0.65f, 0.6f));
    private static readonly Color Shade = Color.Parse("#3a3060");

    public static void Paint(SKCanvas canvas, TracedLump[] lumps)
    {
        var matrix = canvas.TotalMatrix;
        var density = float.Hypot(matrix.ScaleX, matrix.SkewY) * Rays;
        var area = lumps.Select(lump => lump.Bounds).Aggregate((all, next) => all.Union(next));
        var (width, height) = ((int)(area.Width * density) + 2, (int)(area.Height * density) + 2);

        using var picture = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        var cores = new ParallelOptions { MaxDegreeOfParallelism = width * height < RaysWorthSharing ? 1 : -1 };
        Parallel.For(0, height, cores, y =>
        {
            var row = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan()).Slice(y * width, width);
            TraceRow(row, new Vector2(area.Left, area.Top - (y + 0.5f) / density), density, lumps);
        });

        picture.SetImmutable();
        using var image = SKImage.FromBitmap(picture);
        var covered = SKRect.Create(area.Left, -area.Top, width / density, height / density);
        canvas.DrawImage(image, covered, new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <param name="start">The left end of the row, in the view.</param>
    private static void TraceRow(Span<uint> pixels, Vector2 start, float density, TracedLump[] lumps)
    {
        Span<float> depths = stackalloc float[pixels.Length];
        depths.Fill(float.MaxValue);
        pixels.Clear();
        var normal = Vector3.Zero;
        foreach (var lump in lumps)
        {
            var bounds = lump.Bounds.Offset(-start);
            if (bounds.Bottom > 0 || bounds.Top < 0)
                continue;

            for (var x = (int)(bounds.Left * density); x <= bounds.Right * density; x++)
            {
                if (lump.Meet(start + new Vector2((x + 0.5f) / density, 0), ref depths[x], ref normal))
                    pixels[x] = Light(lump.Color, normal).ToArgb();
            }
        }
    }

    private static Color Light(Color color, Vector3 normal)
    {
        const float neutral = 0.55f;
        var lit = Vector3.Dot(Vector3.Normalize(normal), Sun);
        return lit > neutral
            ? Color.Lerp(color, Color.White, 0.12f * (lit - neutral) / (1 - neutral))
            : Color.Lerp(color, Shade, 0.27f * MathF.Min(1, neutral - lit));
    }
}
