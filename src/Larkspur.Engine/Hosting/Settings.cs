/*
 * Keeps the merged settings as one JSON tree and binds its top-level entries to types on request.
 * Load fills the tree from the shipped file, then Override writes the player's values into it, so
 * before Load runs Section finds no entries and gives defaults. Section deserializes again on each
 * call, so changing its result does not alter the tree. Malformed or unreadable files, mismatched
 * overrides and values that do not bind surface as ContentException.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Larkspur.Engine.Hosting;

/// <summary>The shipped <c>content/settings.json</c>, overridden value by value by the one in the player's folder.</summary>
public static class Settings
{
    private const string FileName = "settings.json";

    private static readonly JsonDocumentOptions Syntax = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    private static readonly JsonSerializerOptions Binding = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private static JsonObject _values = [];

    /// <summary>Reads one top-level entry. A missing one gives the type's own defaults.</summary>
    public static T Section<T>(string name)
    {
        try
        {
            // An entry that is explicitly null also counts as missing here, and the empty object
            // leaves the type's own initial values standing.
            return (_values[name] ?? new JsonObject()).Deserialize<T>(Binding)!;
        }
        catch (JsonException exception)
        {
            // The path starts with "$", so a fault at "$.volume" in the section "audio" is
            // reported as "audio.volume".
            throw new ContentException(FileName, 0, $"\"{name}{exception.Path?.TrimStart('$')}\" has a value of the wrong kind");
        }
    }

    /// <summary>Works out ahead how <see cref="Section{T}"/> reads a class, which its first reading would otherwise do.</summary>
    /// <remarks>Only options that can no longer change keep what they work out, as the first reading makes them.</remarks>
    public static void Prepare(Type section)
    {
        Binding.MakeReadOnly(populateMissingResolver: true);
        Binding.GetTypeInfo(section);
    }

    internal static void Load(IHost host)
    {
        _values = Read(Path.Combine(host.ContentDirectory, FileName));
        var playerFile = Path.Combine(host.DataDirectory, FileName);
        Override(_values, Read(playerFile), playerFile);
    }

    /// <summary>
    /// A file that does not exist gives an empty object, so a player without overrides needs none.
    /// </summary>
    private static JsonObject Read(string path)
    {
        try
        {
            return !File.Exists(path)
                ? []
                : JsonNode.Parse(File.ReadAllText(path), documentOptions: Syntax) as JsonObject
                  ?? throw new ContentException(path, 1, "expected an object, { ... }");
        }
        catch (JsonException exception)
        {
            throw new ContentException(path, (int)(exception.LineNumber ?? 0) + 1, exception.Message.Split(" LineNumber")[0]);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path, 0, $"cannot be read: {exception.Message}");
        }
    }

    /// <summary>
    /// Merges objects key by key at any depth, but replaces everything else whole, lists included:
    /// {"a":{"x":1,"y":2}} overridden by {"a":{"x":5}} keeps y. Keys that were not shipped are
    /// added unchecked, and a null replaces the shipped value.
    /// </summary>
    private static void Override(JsonObject values, JsonObject overrides, string path)
    {
        foreach (var (key, value) in overrides)
        {
            if (values[key] is { } shipped && value is not null && KindOf(shipped) != KindOf(value))
                throw new ContentException(path, 0, $"{value.GetPath().TrimStart('$', '.')} must be {KindOf(shipped)}");

            // A node can have only one parent, so assigning it uncloned would throw while it still
            // belongs to the overrides.
            if (values[key] is JsonObject inner && value is JsonObject innerOverrides)
                Override(inner, innerOverrides, path);
            else
                values[key] = value?.DeepClone();
        }
    }

    /// <summary>
    /// True and false are separate kinds in JSON but share one text here, which lets an override
    /// switch one to the other.
    /// </summary>
    private static string KindOf(JsonNode node) => node.GetValueKind() switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        _ => "true or false",
    };
}
