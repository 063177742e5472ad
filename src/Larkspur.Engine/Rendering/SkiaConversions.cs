/*
 * Stateless extensions that negate y alike for points, rectangles and matrices, so converted
 * values combine.
 */
using SkiaSharp;

namespace Larkspur.Engine.Rendering;

/// <summary>From the engine's values, where y points up, to the canvas's, where it points down.</summary>
public static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(color.ToArgb());

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, -point.Y);

    public static SKRect ToSkia(this Rect rect) => new(rect.Left, -rect.Top, rect.Right, -rect.Bottom);

    /// <summary>
    /// Y flips on both input and output, so M22 keeps its sign; a shift of (3, 5) becomes (3, -5).
    /// </summary>
    public static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, -m.M21, m.M31, -m.M12, m.M22, -m.M32, 0, 0, 1);

    public static void SavePng(this SKImage image, string path)
    {
        // The full path gives a bare file name a directory to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var png = image.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, png.AsSpan());
    }
}
