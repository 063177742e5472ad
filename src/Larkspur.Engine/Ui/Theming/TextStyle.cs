namespace Larkspur.Engine.Ui.Theming;

/// <summary>A named way of setting text.</summary>
public sealed class TextStyle
{
    public float size = 26;
    public Color color = Color.Black;
    public bool bold = true;
    public float outline;
    public Color outlineColor = Color.Black;

    /// <summary>What the colours of tags become in this style, where as they stand they would not suit its background.</summary>
    public Dictionary<string, Color> tagColors = [];
}
