/*
 * Holds the current user and hotel ids and derives from them where each record class is stored.
 * SetPath is the full entry: it checks the user id, then SetHotelId rebuilds the player folder and
 * InitSaveTypePaths the hotel folder and the path of each type in SaveTypes. GetPath only looks up
 * that table, so it throws until the paths have been set. The Compose methods build paths for
 * other players or hotels without changing this state.
 */
using System.Globalization;

namespace Larkspur.Core.Data.Saving;

/// <summary>The folder and file names of the save tree: "Save/{player}/Hotel{id}/{class}/{record}".</summary>
public static class SavePath
{
    public const string SaveFolder = "Save";
    public const string HotelPrefix = "Hotel";
    public const string LegacySaveFolder = "Player";

    private static readonly Dictionary<Type, string> TypePaths = [];

    /// <summary>
    /// A new run must not inherit the previous one's user or hotel, so the ids, folders and table
    /// are emptied together.
    /// </summary>
    static SavePath() => Runtime.Started += () =>
    {
        TypePaths.Clear();
        (HotelId, UserId, PlayerFolder, HotelFolder) = (null, null, "", "");
    };

    public static string? HotelId { get; private set; }

    /// <summary>The signed-in user, if there is one.</summary>
    public static string? UserId { get; private set; }

    public static string PlayerFolder { get; private set; } = "";

    public static string HotelFolder { get; private set; } = "";

    /// <summary>The folder of the player who has never had a user.</summary>
    public const string DefaultLocalId = "Local";

    public static string LocalId => Preferences.GetString("LocalId", DefaultLocalId);

    /// <summary>
    /// Read live, whereas PlayerFolder is a snapshot: a changed LocalId reaches the folders only at
    /// the next SetHotelId or SetPath.
    /// </summary>
    public static string PlayerId => IsLocal ? LocalId : UserId!;

    public static bool IsLocal => string.IsNullOrEmpty(UserId);

    public static void SetHotelId(string? hotelId)
    {
        // Must come before InitSaveTypePaths, which builds the hotel folder and the player-wide
        // type paths from PlayerFolder.
        PlayerFolder = ComposePlayerFolder(PlayerId);
        HotelId = hotelId;
        InitSaveTypePaths(hotelId);
    }

    public static void SetPlayerId(string? playerId) => SetPath(playerId, HotelId);

    /// <summary>Whether an id can name a player's folder: one name of letters, digits, '-' and '_'.</summary>
    public static bool IsSafeId(string? id) =>
        id is { Length: > 0 and <= 128 } && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <exception cref="ArgumentException">The id cannot name a folder (see <see cref="IsSafeId"/>).</exception>
    public static void SetPath(string? playerId, string? hotelId)
    {
        // Null or empty passes, as it means no user and selects LocalId. The check precedes any
        // assignment, so a refused id leaves the current paths intact.
        if (!string.IsNullOrEmpty(playerId) && !IsSafeId(playerId))
        {
            throw new ArgumentException($"The user id \"{playerId}\" cannot name a save folder: it may hold only letters, "
                + "digits, '-' and '_'.", nameof(playerId));
        }

        UserId = playerId;
        SetHotelId(hotelId);
    }

    public static void InitSaveTypePaths(string? hotelId)
    {
        HotelFolder = ComposeHotelFolderPath(PlayerFolder, hotelId);
        // Player-wide classes sit directly in the player folder, the rest under the hotel. With
        // user "abc" and hotel "3", these are "Save/abc" and "Save/abc/Hotel3".
        foreach (var entry in SaveTypes.Types)
            SetDataPath(entry.type, entry.attribute.path == SaveDataPath.Player ? PlayerFolder : HotelFolder);
    }

    public static string GetPath<T>() => GetPath(typeof(T));

    public static string GetPath(Type type) =>
        TypePaths.TryGetValue(type, out var path) ? path : throw new InvalidOperationException($"SavePathNotInitialized: {type}");

    public static void SetTypePath<T>(string path) => SetTypePath(typeof(T), path);

    /// <summary>
    /// Replaces the path outright. For a type listed in SaveTypes it lasts only until the next
    /// InitSaveTypePaths, which composes it again.
    /// </summary>
    public static void SetTypePath(Type type, string path) => TypePaths[type] = path;

    public static string SetDataPath<T>(string folder) => SetDataPath(typeof(T), folder);

    public static string SetDataPath(Type type, string folder) => TypePaths[type] = ComposeDataPath(type, folder);

    /// <summary>An id as it is spelled in a path, whatever the player's language does to a minus sign.</summary>
    public static string NameOf(int id) => id.ToString(CultureInfo.InvariantCulture);

    public static string ComposeDataPath(string folder, string dataName) => $"{folder}/{dataName}";

    public static string ComposeDataPath<T>(string folder) => ComposeDataPath(typeof(T), folder);

    /// <summary>
    /// The class name is part of the path on disk, so renaming a record class cuts it off from its
    /// existing saves.
    /// </summary>
    public static string ComposeDataPath(Type type, string folder) => ComposeDataPath(folder, type.Name);

    public static string ComposePlayerFolder(string playerId) => $"{SaveFolder}/{playerId}";

    public static string CombineHotelFolderName(string? hotelId) => HotelPrefix + hotelId;

    public static string GetHotelFolderName() => CombineHotelFolderName(HotelId);

    public static string ComposeHotelFolderPath(string playerFolder, string? hotelId) =>
        ComposeDataPath(playerFolder, CombineHotelFolderName(hotelId));

    /// <summary>Works before any hotel is chosen: the choice itself may count the stars of the others.</summary>
    public static string ComposeHotelFolderPath(string hotelId) => ComposeHotelFolderPath(ComposePlayerFolder(PlayerId), hotelId);

    public static string ComposeHotelDataPath<T>(string hotelId) => ComposeDataPath<T>(ComposeHotelFolderPath(hotelId));

    public static string ComposeDataPathWithPlayerId<T>(string playerId) => ComposeDataPath<T>(ComposePlayerFolder(playerId));

    public static string ComposeLegacyPlayerDataFile(string playerId) =>
        ComposeDataPath<PlayerData>(ComposeLegacyHotelsFolder(playerId));

    public static string ComposeLegacyHotelsFolder(string playerId) => $"{LegacySaveFolder}/{playerId}";

    /// <summary>
    /// False while no hotel is chosen, since HotelId is then null.
    /// </summary>
    public static bool IsHotel(int hotelId) => HotelId == NameOf(hotelId);

    public static bool IsHotelFolder(string folder) => folder.StartsWith(HotelPrefix, StringComparison.Ordinal);

    /// <summary>
    /// Expects a name that passed IsHotelFolder: "Hotel3" gives "3", and a bare "Hotel" gives an
    /// empty id.
    /// </summary>
    public static string ParseHotelIdFromHotelFolderName(string folder) => folder[HotelPrefix.Length..];

    public static void AssertHotelIdMatch(int hotelId) => AssertMatch(NameOf(hotelId), HotelId);

    public static void AssertPlayerIdMatch(string playerId) => AssertMatch(playerId, PlayerId);

    // Only reported: refusing the write would lose more than it protects.
    private static void AssertMatch(string recordId, string? pathId)
    {
        // Ids that differ only in case count as equal; a null path id matches no record and is
        // reported.
        if (!string.Equals(recordId, pathId, StringComparison.OrdinalIgnoreCase))
            Dbg.Error($"{recordId},{pathId}");
    }
}
