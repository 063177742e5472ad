namespace Larkspur.Core.Screens.Events;

/// <summary>The jigsaw collection.</summary>
public sealed class UIJigsaw : UIController<UIJigsaw>;
