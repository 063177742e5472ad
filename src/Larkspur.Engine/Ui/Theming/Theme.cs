/*
 * Reads the theme on the first use of Current and keeps it until the runtime starts, which drops
 * it so that the next use reads it again. Skins and text styles are found by name in its
 * dictionaries, icons through Content.
 */
namespace Larkspur.Engine.Ui.Theming;

/// <summary>The skins and text styles of <c>theme.yaml</c>.</summary>
public sealed class Theme
{
    private const string FileName = "theme.yaml";

    private static Theme? _current;

    public Dictionary<string, Skin> skins = [];
    public Dictionary<string, TextStyle> text = [];

    /// <summary>The atlas in which icons are looked up by their bare name.</summary>
    public string iconAtlas = "";

    public Color scrollBar = Color.Grey;

    static Theme() => Runtime.Started += () => _current = null;

    public static Theme Current => _current ??= Read();

    /// <summary>The style of a label that names none.</summary>
    internal TextStyle Body => field ??= text.GetValueOrDefault("body") ?? new TextStyle();

    internal Skin SkinNamed(string name) => Named(skins, name, "skin");

    internal TextStyle StyleNamed(string name) => Named(text, name, "text style");

    /// <summary>
    /// With iconAtlas "ui", the name "coin" is looked up as "ui[coin]"; an unknown icon gives null,
    /// where an unknown skin or style throws.
    /// </summary>
    internal Sprite? FindIcon(string name) =>
        $"{iconAtlas}[{name}]" is var address && Content.Has(address) ? Content.Load<Sprite>(address) : null;

    private static T Named<T>(Dictionary<string, T> all, string name, string kind) where T : class =>
        all.GetValueOrDefault(name)
        ?? throw new ArgumentException($"the theme has no {kind} \"{name}\"; it has: {string.Join(", ", all.Keys)}");

    private static Theme Read()
    {
        // Without the file the theme is empty: Body still falls back to a default style, but
        // SkinNamed throws for every name.
        var theme = Content.HasFile(FileName) ? Content.ReadData(FileName).Without("colors").As<Theme>() : new Theme();
        // A skin learns its name from its key, and must before its Sprite is first used, since
        // that sprite is made with the name and then kept.
        foreach (var (name, skin) in theme.skins)
            skin.Name = name;
        return theme;
    }
}
