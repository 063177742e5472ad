using SkiaSharp;

namespace Larkspur.Engine.Rendering;

/// <summary>The game's typeface, and the system's for the characters it lacks.</summary>
public static class Fonts
{
    private static readonly Dictionary<(int CodePoint, bool Bold, string Locale), SKTypeface> Chosen = [];

    /// <summary>It serves until another is registered, so the loading screen has text from its first frame.</summary>
    public static FontAsset BuiltIn { get; } = new(Embedded("Regular.ttf"), Embedded("Bold.ttf"));

    public static SKTypeface Regular { get; private set; } = BuiltIn.Regular;
    public static SKTypeface Bold { get; private set; } = BuiltIn.Bold;

    /// <summary>Sets all text from now on in this typeface.</summary>
    public static void Register(FontAsset font)
    {
        (Regular, Bold) = font;
        Chosen.Clear();
    }

    /// <summary>A typeface that has the character; the game's own if none has.</summary>
    public static SKTypeface For(int codePoint, bool bold)
    {
        var key = (codePoint, bold, Locales.Selected);
        return Chosen.TryGetValue(key, out var typeface) ? typeface : Chosen[key] = Match(codePoint, bold) ?? Own(bold);
    }

    public static bool CanShow(string text) => text.EnumerateRunes().All(rune => Match(rune.Value, bold: false) is not null);

    /// <summary>Finds a font on this machine for a character that the game's typeface lacks.</summary>
    internal static Func<int, bool, SKTypeface?> Installed
    {
        get;
        set
        {
            field = value;
            Chosen.Clear();
        }
    } = (codePoint, bold) => SKFontManager.Default.MatchCharacter(
        null, bold ? SKFontStyle.Bold : SKFontStyle.Normal, [SystemLanguage(Locales.Selected)], codePoint);

    /// <summary>
    /// The language as the system's font lookup knows it. It reads a script but not its region, so "zh-Hans" would get
    /// the first font with the ideographs, which may be the Japanese one, and Chinese would be drawn in Japanese forms.
    /// </summary>
    internal static string SystemLanguage(string locale) => locale switch
    {
        "zh-Hans" => "zh-CN",
        "zh-Hant" => "zh-TW",
        _ => locale,
    };

    private static SKTypeface Own(bool bold) => bold ? Bold : Regular;

    private static SKTypeface? Match(int codePoint, bool bold)
    {
        using var font = new SKFont(Own(bold));
        return font.ContainsGlyph(codePoint) ? Own(bold) : Installed(codePoint, bold);
    }

    private static SKTypeface Embedded(string name)
        => SKTypeface.FromStream(typeof(Fonts).Assembly.GetManifestResourceStream(name));
}
