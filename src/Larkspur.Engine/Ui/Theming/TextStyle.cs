namespace Larkspur.Engine.Ui.Theming;

/// <summary>A named way of setting text.</summary>
public sealed class TextStyle
{
    public float size = 26;
    public Color color = Color.Black;
    public bool bold = true;
    public float outline;
    public Color outlineColor = Color.Black;

    /// <summary>What colour names in tags mean in this style, where the theme's own would not stand out.</summary>
    public Dictionary<string, Color> tagColors = [];
}
