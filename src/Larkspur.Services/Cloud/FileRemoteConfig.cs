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
        return [.. document.RootElement.EnumerateObject().Select(entry => new RemoteValue(entry.Name, entry.Value.ToString()))];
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
