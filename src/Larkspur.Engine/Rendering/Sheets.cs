using SkiaSharp;

namespace Larkspur.Engine.Rendering;

/// <summary>
/// A texture that holds many small baked sprites. Draws from one texture go to the graphics card together, where each
/// texture of its own would be a draw of its own.
/// </summary>
/// <remarks>
/// A sheet is uploaded once and never changed: a texture that is drawn into is slow to draw from on a software renderer,
/// and one that is changed after it was drawn from must be copied whole.
/// </remarks>
internal sealed class Sheet(SKImage image, long used) : IDisposable
{
    public SKImage Image => image;

    /// <summary>The area it holds, gaps included.</summary>
    public long Used { get; } = used;

    /// <summary>The area of the images on it that are still in use, gaps included.</summary>
    public long Live { get; set; } = used;

    public void Dispose() => image.Dispose();
}

/// <summary>Gathers small baked images onto sheets, and gathers again what is left on sheets that have lost most of
/// theirs.</summary>
internal static class Sheets
{
    /// <summary>The widest and tallest a sheet is.</summary>
    private const int Side = 512;

    /// <summary>The largest side of an image that goes onto a sheet. Larger ones are few, and keep textures of their
    /// own.</summary>
    public const int Largest = Side / 2;

    /// <summary>Images wait on their own until they would fill this much of a sheet, or until they have waited this
    /// long.</summary>
    private const long Batch = Side * Side / 2;

    private const int MostFramesWaiting = 120;

    /// <summary>
    /// The most sheets gathered again in one frame. Each is read back from the graphics card whole, a millisecond or more
    /// under software GL, and a dozen at once made a frame's hitch; the rest are gathered in the frames after.
    /// </summary>
    private const int MostGatheredAtOnce = 2;

    private static readonly List<Sheet> All = [];
    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };
    private static int _waitingSince = -1;

    public static int Count => All.Count;

    public static void Release(BakedImage baked)
    {
        var sheet = baked.Sheet!;
        sheet.Live -= Area(baked.Width, baked.Height);
        if (sheet.Live <= 0)
        {
            All.Remove(sheet);
            sheet.Dispose();
        }
    }

    /// <summary>Lets go of every sheet. The images on them must have been forgotten.</summary>
    public static void Clear()
    {
        All.ForEach(sheet => sheet.Dispose());
        All.Clear();
        _waitingSince = -1;
    }

    /// <summary>
    /// Once enough images wait, puts them onto new sheets together with what is left on sheets that are mostly unused or
    /// small, a few such sheets a frame. Those sheets then go.
    /// </summary>
    /// <param name="waiting">Small images with pixels in memory. Those that are moved are taken out.</param>
    /// <param name="all">Every image that is kept.</param>
    public static void Pack(List<BakedImage> waiting, List<BakedImage> all, GRContext context)
    {
        if (_waitingSince < 0 && waiting.Count > 0)
            _waitingSince = Time.Frame;

        var leaving = All.FindAll(sheet => sheet.Live < sheet.Used / 2 || sheet.Used < Batch);
        var gathered = leaving.Sum(sheet => sheet.Used - sheet.Live) + waiting.Sum(baked => Area(baked.Width, baked.Height));
        if (gathered < Batch && (waiting.Count == 0 || Time.Frame - _waitingSince < MostFramesWaiting))
            return;

        if (leaving.Count > MostGatheredAtOnce)
        {
            // Those with the most room to win back first, then the smallest.
            leaving.Sort(static (a, b)
                => (b.Used - b.Live).CompareTo(a.Used - a.Live) is var byRoom and not 0 ? byRoom : a.Used.CompareTo(b.Used));
            leaving.RemoveRange(MostGatheredAtOnce, leaving.Count - MostGatheredAtOnce);
        }

        var pixels = leaving.ToDictionary(sheet => sheet, sheet => sheet.Image.ToRasterImage(ensurePixelData: true));
        List<(BakedImage Baked, SKImage From, SKRectI Source)> moving =
        [
            .. waiting.Select(baked => (baked, baked.Image!, SKRectI.Create(baked.Width, baked.Height))),
            .. all.Where(baked => baked.Sheet is { } sheet && pixels.ContainsKey(sheet))
                .Select(baked => (baked, pixels[baked.Sheet!], baked.Slot)),
        ];

        // The tallest first, so that each row is filled with things of about its height.
        moving.Sort(static (a, b) => b.Baked.Height.CompareTo(a.Baked.Height));
        while (moving.Count > 0)
        {
            var packer = new ShelfPacker(Side, Side);
            var placed = new List<(BakedImage Baked, SKImage From, SKRectI Source, SKRectI Slot)>();
            foreach (var item in moving)
            {
                if (packer.Place(item.Baked.Width, item.Baked.Height) is { } slot)
                    placed.Add((item.Baked, item.From, item.Source, slot));
            }

            if (placed.Count == 0)
            {
                throw new InvalidOperationException(
                    $"An image of {moving[0].Baked.Width}×{moving[0].Baked.Height} is too large for a sheet.");
            }

            moving.RemoveAll(item => placed.Exists(done => done.Baked == item.Baked));
            Build(placed, packer, context);
        }

        foreach (var (sheet, raster) in pixels)
        {
            All.Remove(sheet);
            sheet.Dispose();
            raster.Dispose();
        }

        waiting.Clear();
        _waitingSince = -1;
    }

    private static void Build(List<(BakedImage Baked, SKImage From, SKRectI Source, SKRectI Slot)> images, ShelfPacker packer,
        GRContext context)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(packer.Width, packer.Bottom, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var (_, from, source, slot) in images)
                canvas.DrawImage(from, source, slot, default, Copy);
        }

        bitmap.SetImmutable();
        using var raster = SKImage.FromBitmap(bitmap);
        if (raster.ToTextureImage(context, mipmapped: false) is not { } texture)
            throw new InvalidOperationException($"The graphics card took no texture of {packer.Width}×{packer.Bottom}.");

        var sheet = new Sheet(texture, packer.Used);
        All.Add(sheet);
        foreach (var (baked, _, _, slot) in images)
            baked.OnSheet(sheet, slot, context);
    }

    private static long Area(int width, int height) => (long)(width + ShelfPacker.Gap) * (height + ShelfPacker.Gap);
}
