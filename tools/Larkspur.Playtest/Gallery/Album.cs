using SkiaSharp;

namespace Larkspur.Playtest.Gallery;

/// <summary>The folder that a gallery's pictures go to.</summary>
public sealed class Album(Rig rig, string folder)
{
    private const int CaptionHeight = 22;
    private static readonly SKColor Paper = new(0xfffffaf0), Ink = new(0xff4a3b4f);

    public int Count { get; private set; }

    /// <summary>
    /// Saves the current frame. A text on it that cannot be read counts as an error, and so does a button that does
    /// nothing, unless the frame shows a <paramref name="specimen"/> of parts that are wired to nothing on purpose.
    /// </summary>
    public void Shot(string name, bool specimen = false)
    {
        Save(name, rig.Capture());
        Legibility.Report(name);
        if (!specimen)
            DeadButtons.Report(name);
    }

    public void Picture(string name, int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(Paper);
        paint(surface.Canvas);
        Save(name, surface.Snapshot());
    }

    /// <summary>Saves a grid of captioned cells. Each paints into the area it is given.</summary>
    public void Sheet(string name, int columns, SKSizeI cell,
        IReadOnlyList<(string Caption, Action<SKCanvas, SKRect> Paint)> cells)
    {
        var rowHeight = cell.Height + CaptionHeight;
        Picture(name, columns * cell.Width, Math.Max(1, (cells.Count + columns - 1) / columns) * rowHeight, canvas =>
        {
            using var font = new SKFont(Fonts.Regular, 12);
            using var ink = new SKPaint { Color = Ink, IsAntialias = true };
            SKRect Area(int index)
                => SKRect.Create(index % columns * cell.Width, index / columns * rowHeight, cell.Width, cell.Height);
            foreach (var (index, (_, paint)) in cells.Index())
            {
                var saved = canvas.Save();
                paint(canvas, Area(index));
                canvas.RestoreToCount(saved);
            }

            // A tall hat may reach into the row above, but never over its captions.
            foreach (var (index, (caption, _)) in cells.Index())
                canvas.DrawText(caption, Area(index).MidX, Area(index).Bottom + 14, SKTextAlign.Center, font, ink);
        });
    }

    /// <summary>Saves a grid of sprites, each as large as fits its cell.</summary>
    public void Sheet(string name, int columns, int side, IEnumerable<(string Caption, Sprite Sprite)> sprites) =>
        Sheet(name, columns, new SKSizeI(side, side), [.. sprites.Select(entry => (entry.Caption, Fitted(entry.Sprite)))]);

    private static Action<SKCanvas, SKRect> Fitted(Sprite sprite) => (canvas, area) =>
    {
        canvas.Translate(area.MidX, area.MidY);
        canvas.Scale(0.86f * MathF.Min(area.Width / sprite.Size.X, area.Height / sprite.Size.Y));
        canvas.Translate(-sprite.Bounds.Center.X, sprite.Bounds.Center.Y);
        sprite.Paint(canvas);
    };

    private void Save(string name, SKImage image)
    {
        using (image)
            image.SavePng(Path.Combine(folder, $"{name}.png"));
        Count++;
    }
}
