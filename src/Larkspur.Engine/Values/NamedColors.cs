namespace Larkspur.Engine.Values;

/// <summary>The colours that content may call by name: those under <c>colors</c> in the theme file.</summary>
public static class NamedColors
{
    private static Dictionary<string, Color>? _colors;

    /// <remarks>Any thread may ask.</remarks>
    public static bool TryGet(string name, out Color color) =>
        LazyInitializer.EnsureInitialized(ref _colors, Read).TryGetValue(name, out color);

    internal static void Reset() => _colors = null;

    private static Dictionary<string, Color> Read()
    {
        var colors = new Dictionary<string, Color> { ["white"] = Color.White, ["black"] = Color.Black, ["clear"] = Color.Clear };
        if (!Content.HasFile("theme.yaml") || Content.ReadData("theme.yaml")["colors"] is not { } named)
            return colors;

        foreach (var (name, value) in named.Entries)
            colors[name] = Color.TryParse(value.Text, out var color) ? color : throw value.Error("expected \"#rrggbb\"");
        return colors;
    }
}
