namespace Larkspur.Engine.Ui;

/// <summary>Hides what its children draw outside its rectangle, from the eye and from the pointer.</summary>
public class Clip : UiComponent;
