namespace Larkspur.Core.Ui.Widgets;

/// <summary>Slants the text beside it by moving the foot of each character sideways, whatever the text becomes.</summary>
public sealed class UISkewText : Component
{
    public float skewX;

    /// <summary>Not applied: characters lean sideways only.</summary>
    public float skewY;

    protected override void OnEnabled() => SceneObject.Require<Label>().Skew = skewX;

    protected override void OnDisabled() => SceneObject.Require<Label>().Skew = 0;
}
