namespace Larkspur.Core.Screens.Store;

/// <summary>The offers of the sponsor.</summary>
public sealed class UISponsor : UIController<UISponsor>
{
    public void AsNightPage() { }

    public void AsCleanPage() { }
}
