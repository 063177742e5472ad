namespace Larkspur.Core.Ui.Management;

/// <summary>One request to open a screen.</summary>
public struct UIOpenData
{
    public string name;

    /// <summary>The template's address, when it is not the screen's name.</summary>
    public string? address;

    /// <summary>Runs once the screen has been started.</summary>
    public Action<UIMetadata>? afterOpen;

    /// <summary>Runs at the end of the request, whether or not the screen opened.</summary>
    public Action? onEnd;

    public readonly string Address => string.IsNullOrEmpty(address) ? name : address;
}
