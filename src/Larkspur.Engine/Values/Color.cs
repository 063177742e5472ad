/*
 * Holds a colour as four floats and converts it to and from text and packed bits. Parse and
 * FromData both read hex through TryParse, and FromData turns to NamedColors when that fails.
 * Arithmetic does not clamp, so a channel may leave 0 to 1 until Byte clamps it for ToArgb and
 * ToHex.
 */
using System.Globalization;

namespace Larkspur.Engine.Values;

/// <summary>A colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color from, Color to, float t) => new(
        float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>The colour packed as 0xAARRGGBB.</summary>
    public uint ToArgb() => Byte(A) << 24 | Byte(R) << 16 | Byte(G) << 8 | Byte(B);

    /// <summary>"#rrggbb", or "#rrggbbaa" when not opaque.</summary>
    public string ToHex() => $"#{ToArgb() & 0xffffff:x6}{(Byte(A) == 255 ? "" : $"{Byte(A):x2}")}";

    public static Color Parse(string hex) =>
        TryParse(hex, out var color) ? color : throw new FormatException($"\"{hex}\" is not a colour.");

    /// <summary>Reads "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        // The length is checked first because the number alone cannot tell "#fff" from "#000fff".
        if (hex is not ['#', .. { Length: 3 or 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            return false;
        }

        if (digits.Length == 3)
        {
            // One digit is divided by 15, which equals doubling it: in "#f80" the 8 gives 8/15,
            // the same as 0x88/255.
            color = new((bits >> 8) / 15f, (bits >> 4 & 15) / 15f, (bits & 15) / 15f);
            return true;
        }

        // Six digits gain an opaque alpha byte at the low end, so "#ff8000" becomes 0xff8000ff.
        // Alpha is last here but first in ToArgb.
        var rgba = digits.Length == 6 ? bits << 8 | 255 : bits;
        color = new((rgba >> 24) / 255f, (rgba >> 16 & 255) / 255f, (rgba >> 8 & 255) / 255f, (rgba & 255) / 255f);
        return true;
    }

    /// <summary>Content writes a colour in hex or by its name in the theme, with an optional alpha: "ink 0.5".</summary>
    public static Color FromData(DataNode node)
    {
        var words = node.Text.Split(' ', 2);
        if (!TryParse(words[0], out var color) && !NamedColors.TryGet(words[0], out color))
            throw node.Error($"expected a colour (\"#rrggbb\" or a name in the theme), found \"{node.Text}\"");
        // The written alpha replaces the colour's own and is not multiplied with it.
        return words.Length == 1 ? color : color.WithAlpha(node.WithText(words[1]).As<float>());
    }

    /// <summary>
    /// Clamping keeps a channel from spilling into its neighbours' bits in ToArgb. Adding a half
    /// rounds to nearest: 0.5 gives 128.
    /// </summary>
    private static uint Byte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
