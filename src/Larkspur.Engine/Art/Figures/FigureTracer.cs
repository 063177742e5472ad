using System.Buffers;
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

    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.45f, 0.65f, 0.6f));
    private static readonly Color Shade = Color.Parse("#3a3060");

    public static void Paint(SKCanvas canvas, TracedLump[] lumps)
    {
        var matrix = canvas.TotalMatrix;
        var density = float.Hypot(matrix.ScaleX, matrix.SkewY) * Rays;
        var area = lumps.Select(lump => lump.Bounds).Aggregate((all, next) => all.Union(next));
        var (width, height) = ((int)(area.Width * density) + 2, (int)(area.Height * density) + 2);

        using var picture = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        var depths = ArrayPool<float>.Shared.Rent(pixels.Length);
        pixels.Clear();
        depths.AsSpan(0, pixels.Length).Fill(float.MaxValue);
        foreach (var lump in lumps)
        {
            var (left, right) = ((int)((lump.Bounds.Left - area.Left) * density), (int)((lump.Bounds.Right - area.Left) * density));
            var (top, bottom) = ((int)((area.Top - lump.Bounds.Top) * density), (int)((area.Top - lump.Bounds.Bottom) * density));
            var normal = Vector3.Zero;
            for (var y = top; y <= bottom; y++)
            {
                for (var x = left; x <= right; x++)
                {
                    var point = new Vector2(area.Left + (x + 0.5f) / density, area.Top - (y + 0.5f) / density);
                    if (lump.Meet(point, ref depths[y * width + x], ref normal))
                        pixels[y * width + x] = Light(lump.Color, normal).ToArgb();
                }
            }
        }

        ArrayPool<float>.Shared.Return(depths);
        picture.SetImmutable();
        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(image, SKRect.Create(area.Left, -area.Top, width / density, height / density), new SKSamplingOptions(SKFilterMode.Linear));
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
