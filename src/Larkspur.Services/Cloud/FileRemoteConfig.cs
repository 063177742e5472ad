using System.Text.Json;

namespace Larkspur.Services.Cloud;

/// <summary>Remote configuration from a JSON file, laid over the defaults that ship in the content folder.</summary>
public sealed class FileRemoteConfig(string file) : StandIn, IRemoteConfig
{
    private const string DefaultsFile = "remote-config.json";

    private static readonly JsonDocumentOptions Syntax =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public IReadOnlyList<RemoteValue> Values { get; private set; } = Parse(Content.ReadText(DefaultsFile));

    /// <summary>A malformed file fails the fetch, and the values stay as they were.</summary>
    public Task FetchAndActivateAsync() => Answer(() =>
    {
        var fetched = File.Exists(file) ? Read() : [];
        return Values = [.. fetched.UnionBy(Parse(Content.ReadText(DefaultsFile)), value => value.Key)];
    });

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
