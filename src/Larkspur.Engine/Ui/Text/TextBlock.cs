using SkiaSharp;

namespace Larkspur.Engine.Ui.Text;

/// <summary>A text fitted into a box and ready to draw. Its origin is the box's top left corner, y down.</summary>
internal sealed class TextBlock : IDisposable
{
    private const float SmallestShrink = 0.5f;
    private const float ShrinkStep = 0.96f;

    // Capitals are 0.714 em tall, so this baseline centres them in a line.
    private const float Baseline = (TextFlow.LineHeight + 0.714f) / 2;

    // How far letters reach above and below the baseline: accents and the tallest ideographs, and descenders.
    private const float Ascent = 0.88f;
    private const float Descent = 0.22f;

    // A box may be this much lower than its lines, whose leading draws nothing.
    private const float Leading = 0.25f;

    private static readonly SKPaint Fill = new() { IsAntialias = true };
    private static readonly SKPaint Stroke =
        new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };

    private readonly List<(SKTextBlob Blob, Color? Color, SKRect Strike)> _runs = [];
    private readonly List<(Sprite Sprite, SKRect Box)> _icons = [];

    /// <param name="skew">How far the foot of each glyph is moved to the right of its head.</param>
    public TextBlock(TextFlow flow, Vector2 box, float fontSize, bool wrap, Align align, Align verticalAlign, float skew)
    {
        Box = box;
        FontSize = fontSize;
        Vector2 extent;
        while (!Fits(flow, wrap, out extent) && FontSize * ShrinkStep >= fontSize * SmallestShrink)
            FontSize *= ShrinkStep;
        Overflows = !Fits(flow, wrap, out extent) && flow.Glyphs.Length > 0;

        var top = verticalAlign.Offset(box.Y - extent.Y);
        (InkLeft, InkRight) = (float.MaxValue, float.MinValue);
        (InkTop, InkBottom) = (float.MaxValue, float.MinValue);
        foreach (var line in flow.Lines)
        {
            var pen = new SKPoint(align.Offset(box.X - line.Width * FontSize), top + Baseline * line.Scale * FontSize);
            (InkLeft, InkRight) = (Math.Min(InkLeft, pen.X), Math.Max(InkRight, pen.X + line.Width * FontSize));
            (InkTop, InkBottom) = (Math.Min(InkTop, pen.Y - Ascent * line.Scale * FontSize),
                Math.Max(InkBottom, pen.Y + Descent * line.Scale * FontSize));
            AddLine(flow.Glyphs.AsSpan(line.Start..line.End), pen, skew);
            top += line.Scale * TextFlow.LineHeight * FontSize;
        }
    }

    public Vector2 Box { get; }

    /// <summary>The size the text has after shrinking.</summary>
    public float FontSize { get; }

    /// <summary>Where the widest line begins and ends, from the box's left edge.</summary>
    public float InkLeft { get; }

    public float InkRight { get; }

    /// <summary>Where the letters of the first line reach up to and those of the last line down to, from the box's top
    /// edge.</summary>
    public float InkTop { get; }

    public float InkBottom { get; }

    /// <summary>The text does not fit even at its smallest.</summary>
    public bool Overflows { get; }

    public void Draw(SKCanvas canvas, SKPoint origin, Color color, float outline, Color outlineColor, Shade shade)
    {
        if (outline > 0)
        {
            Stroke.StrokeWidth = outline * 2;
            Stroke.Color = shade.Apply(outlineColor with { A = outlineColor.A * color.A });
            foreach (var run in _runs)
                canvas.DrawText(run.Blob, origin.X, origin.Y, Stroke);
        }
        foreach (var (blob, own, strike) in _runs)
        {
            Fill.Color = shade.Apply(own is { } tagged ? tagged with { A = tagged.A * color.A } : color);
            canvas.DrawText(blob, origin.X, origin.Y, Fill);
            if (!strike.IsEmpty)
                canvas.DrawRect(origin.X + strike.Left, origin.Y + strike.Top, strike.Width, strike.Height, Fill);
        }
        foreach (var (sprite, box) in _icons)
        {
            var target = SKRect.Create(box.Location + origin, box.Size);
            SpritePainter.Draw(canvas, sprite, target, Color.White with { A = color.A }, shade);
        }
    }

    public void Dispose() => _runs.ForEach(run => run.Blob.Dispose());

    private bool Fits(TextFlow flow, bool wrap, out Vector2 extent)
    {
        extent = flow.Break(wrap ? Box.X / FontSize : float.MaxValue) * FontSize;
        return !flow.CutsWord && extent.X <= Box.X + 0.1f && extent.Y - Leading * FontSize <= Box.Y + 0.1f;
    }

    private void AddLine(ReadOnlySpan<TextFlow.Glyph> glyphs, SKPoint pen, float skew)
    {
        while (!glyphs.IsEmpty)
        {
            var (first, count) = (glyphs[0], 1);
            while (first.Char.Icon is null && count < glyphs.Length && LookAlike(first, glyphs[count]))
                count++;
            pen.X = first.Char.Icon is { } icon ? AddIcon(icon, first, pen) : AddRun(glyphs[..count], pen, skew);
            glyphs = glyphs[count..];
        }
    }

    private static bool LookAlike(TextFlow.Glyph a, TextFlow.Glyph b) =>
        a.Face == b.Face && a.Char == b.Char with { Rune = a.Char.Rune };

    private float AddIcon(string name, TextFlow.Glyph glyph, SKPoint pen)
    {
        var (em, side) = (glyph.Char.Scale * FontSize, glyph.Advance * FontSize);
        if (Theme.Current.FindIcon(name) is { } sprite)
            _icons.Add((sprite, SKRect.Create(pen.X, pen.Y - 0.36f * em - side / 2, side, side)));
        return pen.X + side;
    }

    private float AddRun(ReadOnlySpan<TextFlow.Glyph> glyphs, SKPoint pen, float skew)
    {
        var style = glyphs[0].Char;
        var em = style.Scale * FontSize;
        using var font = new SKFont(glyphs[0].Face, em, skewX: skew / (0.714f * em))
        {
            Subpixel = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };
        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocateHorizontalRun(font, glyphs.Length, pen.Y);
        var x = pen.X;
        for (var i = 0; i < glyphs.Length; i++)
        {
            (run.Glyphs[i], run.Positions[i]) = (glyphs[i].Id, x + skew);
            x += glyphs[i].Advance * FontSize;
        }
        var strike = style.Struck ? SKRect.Create(pen.X, pen.Y - 0.38f * em, x - pen.X, 0.09f * em) : SKRect.Empty;
        _runs.Add((builder.Build()!, style.Color, strike));
        return x;
    }
}
