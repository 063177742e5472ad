namespace Larkspur.Core.Screens.Events;

/// <summary>The lucky draw.</summary>
public sealed class UILuckyDraw : UIController<UILuckyDraw>;
