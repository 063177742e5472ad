namespace Larkspur.Core.Data.Saving;

/// <summary>The "save" section of the settings.</summary>
public sealed class SaveSettings
{
    /// <summary>A save can only be read with the password it was written under.</summary>
    public string password = "Lümox";
}
