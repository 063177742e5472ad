using System.Text.Json;

namespace Larkspur.Services.Cloud;

/// <summary>Remote configuration from a JSON file, or else the defaults that ship in the content folder.</summary>
public sealed class FileRemoteConfig(string file) : StandIn, IRemoteConfig
{
    private const string DefaultsFile = "remote-config.json";

    private static readonly JsonDocumentOptions Syntax =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public IReadOnlyList<RemoteValue> Values { get; private set; } = Parse(Content.ReadText(DefaultsFile));

    /// <summary>
    /// The file, when it exists, takes the place of the defaults as a whole: a key it leaves out is not there, so that a
    /// value that works by being there can be taken away. A malformed file fails the fetch, and the values stay as they were.
    /// </summary>
    public Task FetchAndActivateAsync() =>
        Answer(() => Values = File.Exists(file) ? Read() : Parse(Content.ReadText(DefaultsFile)));

    private static List<RemoteValue> Parse(string json)
    {
        using var document = JsonDocument.Parse(json, Syntax);
        return [.. document.RootElement.EnumerateObject().Select(Value)];
    }

    // A text escaped into half a character pair is still well-formed JSON, but it is no text: only the value (or key) that
    // holds it is unusable, and the other values stand.
    private static RemoteValue Value(JsonProperty entry)
    {
        if (!TryText(() => entry.Name, out var key))
            return new RemoteValue(entry.ToString(), entry.Value.GetRawText(), RemoteKind.Unreadable);

        var value = entry.Value;
        return value.ValueKind switch
        {
            JsonValueKind.String => TryText(() => value.GetString()!, out var text)
                ? new RemoteValue(key, text)
                : new RemoteValue(key, value.GetRawText(), RemoteKind.Unreadable),
            JsonValueKind.Number => new RemoteValue(key, value.GetRawText(), RemoteKind.Number),
            JsonValueKind.True or JsonValueKind.False => new RemoteValue(key, value.GetRawText(), RemoteKind.Boolean),
            _ => new RemoteValue(key, value.GetRawText(), RemoteKind.Other),
        };
    }

    private static bool TryText(Func<string> read, out string text)
    {
        try
        {
            text = read();
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    private List<RemoteValue> Read()
    {
        try
        {
            return Parse(File.ReadAllText(file));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"{file} is not a JSON object: {error.Message}");
        }
    }
}
