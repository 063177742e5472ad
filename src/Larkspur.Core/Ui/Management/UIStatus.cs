namespace Larkspur.Core.Ui.Management;

/// <summary>
/// Where a screen is between opening and closing. <see cref="BeginOpen"/> and <see cref="Opened"/> count as open.
/// </summary>
public enum UIStatus
{
    BeginOpen = 10,
    Opened = 12,

    /// <summary>Hidden together with every other screen.</summary>
    Suspended = 15,
    BeginClose = 20,
    Closed = 22,
    Destroy = 30,
}
