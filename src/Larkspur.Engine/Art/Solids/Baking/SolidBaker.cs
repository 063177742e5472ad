/*
 * Bakes a scene in two passes over one picture. Sketch takes one sample per pixel into _rough,
 * band by band, and leaves in _cells the part of the scene that each square of pixels needs.
 * Refine then compares each pixel with its four neighbours and writes _pixels, calling Smooth for
 * more samples where they differ. The second pass reads rows and cells from other bands, so the
 * first must be complete before it starts. Within a pass each worker writes only its own band or
 * row, so no locks are needed.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Larkspur.Engine.Art.Solids.Baking;

/// <summary>
/// Turns solids into pixels by following the line of sight through each, so that overlaps are exact however solids cut
/// one another. Only pixels that differ from a neighbour are looked at more than once.
/// </summary>
/// <remarks>Most baking happens as the game starts, so the inner loops ask to be optimised from their first call.</remarks>
internal sealed class SolidBaker
{
    private const int Cell = 8;
    /// <summary>
    /// The largest difference in one channel, out of 255, that still counts as the same colour.
    /// </summary>
    private const int EdgeContrast = 9;
    private const int FewPixels = 40_000;

    /// <summary>
    /// Offsets from the pixel's centre in sixteenths of a pixel. None exceeds 6, so a sample stays
    /// inside its pixel and that pixel's cell still covers it.
    /// </summary>
    private static readonly Vector2[] EdgeSamples = [new(-2, -6), new(6, -2), new(2, 6), new(-6, 2)];

    private readonly int _width, _height;
    private readonly Vector2 _topLeft, _pixel;
    private readonly SolidScene[][] _cells;
    private readonly uint[] _rough, _pixels;

    private SolidBaker(Patch area, int width, int height)
    {
        (_width, _height) = (width, height);
        _topLeft = new(area.Min.X, area.Max.Y);
        // The height is negative because rows count downwards while y in the picture plane grows
        // upwards from _topLeft.
        _pixel = area.Size / new Vector2(width, -height);
        // Rounded up, so a height of 20 gives 3 bands, the last with only 4 rows.
        _cells = new SolidScene[(height + Cell - 1) / Cell][];
        _rough = new uint[width * height];
        _pixels = new uint[width * height];
    }

    public static SKImage Bake(SolidScene scene, Patch area, int width, int height)
    {
        var baker = new SolidBaker(area, width, height);

        // Handing out a small picture costs more than it saves, and a bake in the background must leave the frame its core.
        bool alone = width * height < FewPixels || Thread.CurrentThread.IsThreadPoolThread;
        var cores = new ParallelOptions { MaxDegreeOfParallelism = alone ? 1 : -1 };
        Parallel.For(0, baker._cells.Length, cores, band => baker.Sketch(scene, band));
        Parallel.For(0, height, cores, baker.Refine);
        var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(baker._pixels.AsSpan()));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Sketch(SolidScene scene, int band)
    {
        int top = band * Cell, bottom = Math.Min(top + Cell, _height);
        // Narrowing to the band first spares each cell from searching the whole scene.
        var inBand = scene.Within(Between(0, top, _width, bottom));
        var cells = _cells[band] = new SolidScene[(_width + Cell - 1) / Cell];
        for (int column = 0; column < cells.Length; column++)
        {
            int left = column * Cell, right = Math.Min(left + Cell, _width);
            var cell = cells[column] = inBand.Within(Between(left, top, right, bottom));
            // The pixels of an empty cell stay 0, which is fully transparent.
            if (cell.IsEmpty)
                continue;
            for (int y = top; y < bottom; y++)
            {
                for (int x = left; x < right; x++)
                {
                    CreaseSample none = default;
                    _rough[y * _width + x] = Pack(cell.See(At(x + 0.5f, y + 0.5f), ref none));
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Refine(int y)
    {
        for (int x = 0, i = y * _width; x < _width; x++, i++)
        {
            uint own = _rough[i];
            // Compares rough colours only, never refined ones, so the result does not depend on
            // the order in which rows finish.
            bool edge = (x > 0 && Differ(own, _rough[i - 1])) || (x < _width - 1 && Differ(own, _rough[i + 1]))
                || (y > 0 && Differ(own, _rough[i - _width])) || (y < _height - 1 && Differ(own, _rough[i + _width]));
            _pixels[i] = edge ? Smooth(x, y) : own;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private uint Smooth(int x, int y)
    {
        var cell = _cells[y / Cell][x / Cell];
        // The rough colour is the fifth sample, so the centre weighs as much as each of the other
        // four.
        var sum = Unpack(_rough[y * _width + x]);
        CreaseSample last = default;
        foreach (var sixteenths in EdgeSamples)
            sum += cell.See(At(x + 0.5f + sixteenths.X / 16, y + 0.5f + sixteenths.Y / 16), ref last);
        return Pack(sum / (EdgeSamples.Length + 1));
    }

    private Vector2 At(float x, float y) => _topLeft + _pixel * new Vector2(x, y);

    /// <summary>
    /// The bottom row gives the lowest y, so the corners are bottom left and top right.
    /// </summary>
    private Patch Between(int left, int top, int right, int bottom) => new(At(left, bottom), At(right, top));

    private static bool Differ(uint a, uint b)
    {
        // Looks at one byte per turn and stops early once the remaining channels are equal. A
        // channel at 16 against 25 passes as equal, 16 against 26 does not.
        for (; a != b; a >>= 8, b >>= 8)
        {
            if (Math.Abs((int)(a & 255) - (int)(b & 255)) > EdgeContrast)
                return true;
        }
        return false;
    }

    private static Vector4 Unpack(uint color) => new Vector4(color & 255, color >> 8 & 255, color >> 16 & 255, color >> 24) / 255;

    private static uint Pack(Vector4 color)
    {
        // Clamping keeps a channel from spilling into the next one's bits, and the added half
        // turns truncation into rounding: 0.5 becomes 127.5, then 128.
        color = Vector4.ClampNative(color, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)color.X | (uint)color.Y << 8 | (uint)color.Z << 16 | (uint)color.W << 24;
    }
}
