namespace Larkspur.Engine.Ui;

/// <summary>A component that lives in a widget's rectangle. An object without a widget gets one that fills its parent.</summary>
public abstract class UiComponent : Component
{
    public Widget Widget => SceneObject.Widget();
}
