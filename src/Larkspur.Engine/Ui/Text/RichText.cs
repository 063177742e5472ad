using System.Globalization;
using System.Text;

namespace Larkspur.Engine.Ui.Text;

/// <summary>One character or inline icon of a text, with the styling in force at its place.</summary>
/// <param name="Scale">Its size relative to the label's.</param>
internal readonly record struct StyledChar(Rune Rune, Color? Color, float Scale, bool Struck, string? Icon = null);

/// <summary>
/// Reads the tags color, size, s and sprite. An unclosed tag runs to the end, and anything that is no known tag is shown as it
/// stands.
/// </summary>
internal sealed class RichText
{
    private readonly Stack<Color> _colors = new();
    private readonly Stack<float> _scales = new();
    private readonly List<StyledChar> _output = [];
    private readonly float _fontSize;
    private readonly TextStyle? _style;
    private bool _struck;

    private RichText(float fontSize, TextStyle? style) => (_fontSize, _style) = (fontSize, style);

    public static List<StyledChar> Parse(string text, float fontSize, TextStyle? style = null)
    {
        var reader = new RichText(fontSize, style);
        for (var at = 0; at < text.Length;)
        {
            var end = text[at] == '<' ? text.IndexOf('>', at) : -1;
            if (end > 0 && reader.ApplyTag(text[(at + 1)..end]))
            {
                at = end + 1;
                continue;
            }
            Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out var length);
            reader.Emit(rune);
            at += length;
        }
        return reader._output;
    }

    /// <summary>The text as it reads, without tags and icons.</summary>
    public static string Strip(string text) =>
        string.Concat(Parse(text, 1).Where(c => c.Icon is null).Select(c => c.Rune.ToString()));

    private void Emit(Rune rune, string? icon = null)
    {
        if (rune.Value != '\r')
        {
            Color? color = _colors.TryPeek(out var top) ? top : null;
            _output.Add(new StyledChar(rune, color, _scales.TryPeek(out var scale) ? scale : 1, _struck, icon));
        }
    }

    private bool TryColor(string name, out Color color) =>
        (_style is not null && _style.tagColors.TryGetValue(name, out color)) || Color.TryParse(name, out color)
        || NamedColors.TryGet(name, out color);

    private bool ApplyTag(string tag)
    {
        var parts = tag.Split('=', 2);
        var value = parts.Length > 1 ? parts[1].Trim('"', ' ') : "";
        switch (parts[0])
        {
            case "color" when TryColor(value, out var color):
                _colors.Push(color);
                return true;
            case "size" when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size) && size > 0:
                _scales.Push(size / (value.EndsWith('%') ? 100 : _fontSize));
                return true;
            case "sprite" or "sprite name" when value.Length > 0:
                Emit(Rune.ReplacementChar, value);
                return true;
            case "s" or "/s":
                _struck = tag == "s";
                return true;
            case "/color":
                _colors.TryPop(out _);
                return true;
            case "/size":
                _scales.TryPop(out _);
                return true;
            default:
                return false;
        }
    }
}
