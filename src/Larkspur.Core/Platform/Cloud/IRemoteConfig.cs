namespace Larkspur.Core.Platform.Cloud;

/// <summary>Values that can be changed after the game has shipped.</summary>
public interface IRemoteConfig
{
    /// <summary>The active values, in the backend's order: its defaults until a fetch has succeeded.</summary>
    IReadOnlyList<RemoteValue> Values { get; }

    Task FetchAndActivateAsync();
}

public readonly record struct RemoteValue(string Key, string Text)
{
    public bool AsBoolean => Text == "1" || Text.Equals("true", StringComparison.OrdinalIgnoreCase);
}
