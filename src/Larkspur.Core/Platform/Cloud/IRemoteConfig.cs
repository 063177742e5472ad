namespace Larkspur.Core.Platform.Cloud;

/// <summary>Values that can be changed after the game has shipped.</summary>
public interface IRemoteConfig
{
    /// <summary>The active values, in the backend's order: its defaults until a fetch has succeeded.</summary>
    IReadOnlyList<RemoteValue> Values { get; }

    Task FetchAndActivateAsync();
}

/// <summary>What a remote value was given as. <see cref="Unreadable"/>: not even valid text, so unusable as anything.</summary>
public enum RemoteKind
{
    Text,
    Number,
    Boolean,
    Other,
    Unreadable,
}

/// <summary>A remote value; <see cref="Text"/> is the text itself, or the value as written when it is no text.</summary>
public readonly record struct RemoteValue(string Key, string Text, RemoteKind Kind = RemoteKind.Text)
{
    /// <summary>The value where a text is wanted; a value of any other kind cannot be used there.</summary>
    public string AsText => Kind == RemoteKind.Text ? Text : throw Unusable("a text");

    /// <summary>true or false, as a boolean, a text or the number 1 or 0; anything else cannot be used.</summary>
    public bool AsBoolean => Boolean ?? throw Unusable("true or false");

    public bool? Boolean => Kind is RemoteKind.Boolean or RemoteKind.Text or RemoteKind.Number
        ? Text.ToLowerInvariant() switch
        {
            "true" or "1" => true,
            "false" or "0" => false,
            _ => null,
        }
        : null;

    private FormatException Unusable(string wanted) =>
        new(Kind == RemoteKind.Unreadable ? "it is not valid text" : $"it is {Describe(Kind)}, not {wanted}");

    private static string Describe(RemoteKind kind) => kind switch
    {
        RemoteKind.Text => "a text",
        RemoteKind.Number => "a number",
        RemoteKind.Boolean => "a boolean",
        _ => "neither a text, a number nor a boolean",
    };
}
