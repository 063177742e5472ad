namespace Larkspur.Core.Ui.Management;

/// <summary>One request to close a screen.</summary>
public struct UICloseData
{
    public string name;

    /// <summary>Destroy the screen's object in place of keeping it for the next open.</summary>
    public bool destroy;

    public Action? onClosed;
}
