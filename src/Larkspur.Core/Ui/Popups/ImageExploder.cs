/*
 * Dresses each piece that the base class launches as an icon from the UI atlas, and draws the
 * burst on a canvas with a sorting order of its own.
 */
namespace Larkspur.Core.Ui.Popups;

/// <summary>A burst of icons over the screens.</summary>
public sealed class ImageExploder : Exploder
{
    private const int SortingOrder = 10;

    public Vector2 size = new(40, 40);

    /// <summary>The pieces' sprite in the UI atlas.</summary>
    public string Name { get; set; } = "coin";

    protected override void OnWake()
    {
        base.OnWake();
        var canvas = SceneObject.Get<Canvas>() ?? SceneObject.Add<Canvas>();
        canvas.OverrideSorting = true;
        canvas.Order = SortingOrder;
    }

    protected override void OnSpawnItem(SceneObject piece)
    {
        // A recycled piece may already carry its image, so one is added only when it is missing.
        var image = piece.Get<Image>() ?? piece.Add<Image>();
        image.Widget.SetFixedSize(size);
        image.KeepAspect = true;
        image.TakesPointer = false;
        UITool.SetImageSprite(image, $"UIAtlas[{Name}]", false);
    }
}
