namespace Larkspur.Core.Screens.Events;

/// <summary>The daily check-in.</summary>
public sealed class UICheckIn : UIController<UICheckIn>;
