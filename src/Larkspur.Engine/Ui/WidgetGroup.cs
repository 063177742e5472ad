namespace Larkspur.Engine.Ui;

/// <summary>Fades, greys or shuts off a widget together with everything in it.</summary>
public sealed class WidgetGroup : UiComponent
{
    public float Alpha { get; set; } = 1;

    public bool Grey { get; set; }

    /// <summary>When off, the controls inside do nothing but still stop the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer goes through to what lies behind.</summary>
    public bool TakesPointer { get; set; } = true;
}
