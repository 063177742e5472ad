using SkiaSharp;

namespace Larkspur.Engine.Ui.Text;

/// <summary>
/// A text turned into glyphs and broken into lines. All lengths are in ems, so one flow serves every font size.
/// </summary>
internal sealed class TextFlow
{
    public const float LineHeight = 1.25f;
    public const float IconAdvance = 1.2f;
    private const float Tolerance = 0.001f;
    private const string NeverFirstInLine = "，。、！？：；）」』…ー・ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々!?,.:;)";
    private const string NeverLastInLine = "（「『";

    // A last line of fewer glyphs than this, cut off by a break between ideographs, takes more from the line above,
    // as long as that keeps at least as many.
    private const int ShortestLastLine = 3;

    private static readonly Dictionary<(int Rune, bool Bold), (SKTypeface Face, ushort Id, float Advance)> Shapes = [];

    /// <summary>Where a line may break between characters of Chinese or Japanese.</summary>
    private readonly HashSet<int> _wordStarts;

    public TextFlow(string text, float fontSize, TextStyle style)
    {
        Glyphs = [.. RichText.Parse(text, fontSize, style).Select(character => Shape(character, style.bold))];
        _wordStarts = WordBreaks.Between([.. Glyphs.Select(glyph => glyph.Char.Rune.Value)]);
        UnwrappedSize = Break(float.MaxValue);
    }

    public readonly record struct Glyph(StyledChar Char, SKTypeface Face, ushort Id, float Advance);

    public readonly record struct Line(int Start, int End, float Width, float Scale);

    public Glyph[] Glyphs { get; }

    public Vector2 UnwrappedSize { get; }

    /// <summary>The lines of the last <see cref="Break"/>.</summary>
    public List<Line> Lines { get; } = [];

    /// <summary>The last <see cref="Break"/> had to cut a word in two.</summary>
    public bool CutsWord { get; private set; }

    /// <summary>Breaks the text into lines no wider than given, and returns the size of the block.</summary>
    public Vector2 Break(float maxWidth)
    {
        Lines.Clear();
        CutsWord = false;
        var size = Vector2.Zero;
        for (var start = 0; start < Glyphs.Length;)
        {
            var next = NextLineStart(start, maxWidth);
            var line = Measure(start, next);
            Lines.Add(line);
            size = new Vector2(Math.Max(size.X, line.Width), size.Y + line.Scale * LineHeight);
            start = next;
        }
        return size;
    }

    private static Glyph Shape(StyledChar character, bool bold)
    {
        var rune = character.Rune.Value;
        if (!Shapes.TryGetValue((rune, bold), out var shape))
        {
            const float probeSize = 256;
            var face = Fonts.For(rune, bold);
            using var font = new SKFont(face, probeSize) { Subpixel = true, LinearMetrics = true };
            var id = font.GetGlyph(rune);
            Shapes[(rune, bold)] = shape = (face, id, font.MeasureText([id]) / probeSize);
        }
        var advance = character.Icon is null ? shape.Advance : IconAdvance;
        return new Glyph(character, shape.Face, shape.Id, advance * character.Scale);
    }

    private int NextLineStart(int start, float maxWidth)
    {
        var (width, lastBreak) = (0f, start);
        for (var i = start; i < Glyphs.Length; i++)
        {
            if (RuneAt(i) == '\n')
                return i + 1;
            if (i > start && CanBreakBefore(i))
                lastBreak = i;
            width += Glyphs[i].Advance;
            if (width > maxWidth + Tolerance && i > start && RuneAt(i) != ' ')
            {
                CutsWord |= lastBreak == start;
                if (lastBreak > start && IsIdeographic(RuneAt(lastBreak - 1)))
                    return WithoutShortLastLine(start, lastBreak);
                return lastBreak > start ? lastBreak : KeepingPunctuation(start, i);
            }
        }
        return Glyphs.Length;
    }

    /// <summary>A word cut in two for want of room still leaves no full stop or comma to begin a line.</summary>
    private int KeepingPunctuation(int start, int cut)
    {
        var at = cut;
        while (at > start + 1 && RuneAt(at) <= char.MaxValue && NeverFirstInLine.Contains((char)RuneAt(at)))
            at--;
        return at;
    }

    /// <summary>Moves a break between ideographs back until the last line, punctuation aside, has a few glyphs.</summary>
    private int WithoutShortLastLine(int start, int lastBreak)
    {
        var end = Glyphs.Length;
        while (end > lastBreak && RuneAt(end - 1) <= char.MaxValue && NeverFirstInLine.Contains((char)RuneAt(end - 1)))
            end--;
        var chosen = lastBreak;
        for (var at = lastBreak - 1; at >= start + ShortestLastLine && end - chosen < ShortestLastLine; at--)
        {
            if (CanBreakBefore(at))
                chosen = at;
        }
        return chosen;
    }

    private bool CanBreakBefore(int index)
    {
        var (before, here) = (RuneAt(index - 1), RuneAt(index));
        var mayStartLine = here != ' ' && (here > char.MaxValue || !NeverFirstInLine.Contains((char)here));
        var mayEndLine = before > char.MaxValue || !NeverLastInLine.Contains((char)before);
        var inWord = IsKatakana(before) && IsKatakana(here);
        var betweenPhrases = before == ' ' || ((IsIdeographic(before) || IsIdeographic(here)) && _wordStarts.Contains(index));
        return mayStartLine && mayEndLine && !inWord && !AfterSpacedNumber(index) && betweenPhrases;
    }

    // A number spaced from the Chinese or Japanese word after it keeps that word, its unit, on its line ("3 次").
    private bool AfterSpacedNumber(int index) =>
        index >= 2 && RuneAt(index - 1) == ' ' && IsNumeral(RuneAt(index - 2)) && IsIdeographic(RuneAt(index));

    private static bool IsNumeral(int rune) => rune is (>= '0' and <= '9') or (>= 0xFF10 and <= 0xFF19) or '%';

    private static bool IsIdeographic(int rune) => rune is (>= 0x2E80 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    // A word written in katakana is kept whole, as a word in letters is.
    private static bool IsKatakana(int rune) => rune is (>= 0x30A0 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF);

    private Line Measure(int start, int end)
    {
        while (end > start && RuneAt(end - 1) is ' ' or '\n')
            end--;
        var (width, scale) = (0f, end > start ? 0f : 1f);
        for (var i = start; i < end; i++)
            (width, scale) = (width + Glyphs[i].Advance, Math.Max(scale, Glyphs[i].Char.Scale));
        return new Line(start, end, width, scale);
    }

    private int RuneAt(int index) => Glyphs[index].Char.Rune.Value;
}
