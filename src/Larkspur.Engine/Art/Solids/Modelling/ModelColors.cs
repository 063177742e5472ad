namespace Larkspur.Engine.Art.Solids.Modelling;

/// <summary>
/// Colour names, and those to fall back on. Reads "oak", "oak+20" (lighter), "oak-20" (darker) and "sky/40" (opacity).
/// </summary>
/// <param name="Meaning">Where the values of the names are looked up, when that is not among the names themselves.</param>
internal sealed record ModelColors(DataNode? Names, ModelColors? Outer, ModelColors? Meaning = null)
{
    private const int ComfortableFrom = 4, LuxuriousFrom = 7, DeepestAlias = 16;

    private static readonly Color Dusk = new(SolidLight.Dusk.X, SolidLight.Dusk.Y, SolidLight.Dusk.Z);

    public Color Resolve(DataNode color, int level) => Resolve(color, level, depth: 0);

    private Color Resolve(DataNode color, int level, int depth)
    {
        if (depth > DeepestAlias)
            throw color.Error($"the colour {color} is defined by itself");
        if (color.Kind == DataKind.List)
        {
            if (color.Items.Count != 3)
                throw color.Unexpected("three colours: plain, comfortable and luxurious");
            return Resolve(color.Items[level >= LuxuriousFrom ? 2 : level >= ComfortableFrom ? 1 : 0], level, depth);
        }

        int sign = color.Text.AsSpan().LastIndexOfAny("+-/");
        if (sign < 0)
            return Color.TryParse(color.Text, out var hex) ? hex : Named(color, level, depth);

        var plain = Resolve(color.WithText(color.Text[..sign]), level, depth);
        float share = color.WithText(color.Text[(sign + 1)..]).As<float>() / 100;
        return color.Text[sign] == '/'
            ? plain.WithAlpha(share)
            : Color.Lerp(plain, color.Text[sign] == '+' ? Color.White : Dusk, share).WithAlpha(plain.A);
    }

    private Color Named(DataNode name, int level, int depth)
    {
        if (Names?[name.Text] is { } value)
            return (Meaning ?? this).Resolve(value, level, depth + 1);
        return Outer?.Named(name, level, depth) ?? throw name.Error($"no colour is named {name}");
    }
}
