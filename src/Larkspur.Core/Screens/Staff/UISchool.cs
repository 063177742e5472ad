namespace Larkspur.Core.Screens.Staff;

/// <summary>The school for managers.</summary>
public sealed class UISchool : UIController;
