/*
 * Turns cloud nodes into save records and stores them on this device. The async methods read a
 * node through ReadOrFail; the others take a snapshot the caller already holds. Both routes parse
 * into a list and end in WriteLocally, which holds the shared _writeDatabase flag off while it
 * saves.
 */
using System.Globalization;

namespace Larkspur.Core.Data.Cloud;

// Filling in from the cloud what this device lacks. Every node is parsed before the first file is written.
public sealed partial class CloudDatabaseAdapter
{
    /// <summary>Fetches the player and the current hotel. An account without a save goes offline until the next load.</summary>
    public async Task DownloadPlayer(string path)
    {
        var playerFolder = await ReadOrFail(path);
        if (playerFolder.Exists)
            DownloadPlayerAndHotelData(playerFolder, SavePath.GetHotelFolderName());
        else
            SetOffline(true);
    }

    /// <summary>
    /// A hotel missing from the cloud writes nothing and, unlike a missing player, leaves the
    /// connection on.
    /// </summary>
    public async Task DownloadHotel(string path)
    {
        var hotelFolder = await ReadOrFail(path);
        if (hotelFolder.Exists)
            DownloadHotelData(hotelFolder);
    }

    public void DownloadPlayerAndHotelData(DataSnapshot playerFolder, string hotelFolderName) =>
        WriteLocally(
            [.. Parse(SaveDataPath.Hotel, playerFolder.Child(hotelFolderName)), .. Parse(SaveDataPath.Player, playerFolder)]);

    public void DownloadHotelData(DataSnapshot playerFolder, string hotelFolderName) =>
        DownloadHotelData(playerFolder.Child(hotelFolderName));

    /// <summary>
    /// The spread runs the lazy parsers to their end here, so a node that throws stops the call
    /// before WriteLocally starts.
    /// </summary>
    public void DownloadHotelData(DataSnapshot hotelFolder) => WriteLocally([.. Parse(SaveDataPath.Hotel, hotelFolder)]);

    public void RewriteData(Type type, DataSnapshot folder) => WriteLocally([.. ParseSingle(type, folder)]);

    public void RewriteDataArray(Type type, DataSnapshot folder) => WriteLocally([.. ParseArray(type, folder)]);

    public void RewriteRoomData(DataSnapshot hotelFolder) => WriteLocally([.. ParseRooms(hotelFolder)]);

    private static ISavePlayerData ParseRecord(Type type, DataSnapshot node) =>
        (ISavePlayerData)Json.ReadRecord(node.RawJson!, type);

    /// <summary>
    /// A missing node gives an empty sequence, so the local record stays as it is.
    /// </summary>
    private static IEnumerable<ISavePlayerData> ParseSingle(Type type, DataSnapshot folder) =>
        folder.HasChild(type.Name) ? [ParseRecord(type, folder.Child(type.Name))] : [];

    private async Task<DataSnapshot> ReadOrFail(string path)
    {
        try
        {
            // A null result counts as a timeout. This throw is caught below too, so callers see
            // one IOException with a localized message and the cause inside.
            return await GetDatabaseData(path).WithTimeout() ?? throw new TimeoutException(path);
        }
        catch (Exception error)
        {
            throw new IOException(LocalizationManager.NewException("CloudUnreachable").Message, error);
        }
    }

    /// <summary>
    /// Rooms are tested before the array flag because they need SaveSystem to build them from id
    /// and JSON.
    /// </summary>
    private IEnumerable<ISavePlayerData> Parse(SaveDataPath path, DataSnapshot folder) =>
        SaveTypes.Of(path).SelectMany(entry =>
            entry.type == typeof(RoomData) ? ParseRooms(folder)
            : entry.attribute.array ? ParseArray(entry.type, folder)
            : ParseSingle(entry.type, folder));

    private IEnumerable<ISavePlayerData> ParseArray(Type type, DataSnapshot folder) =>
        RecordNodes(type, folder).Select(node => ParseRecord(type, node));

    private IEnumerable<ISavePlayerData> ParseRooms(DataSnapshot hotelFolder)
    {
        foreach (var node in RecordNodes(typeof(RoomData), hotelFolder))
        {
            // The key is the room's id: "12" gives 12, while a key that is no integer is skipped
            // without a log entry.
            if (int.TryParse(node.Key, CultureInfo.InvariantCulture, out var id)
                && SaveSystem.Instance.RoomDataFromJson(id, node.RawJson!) is { } room)
            {
                yield return room;
            }
        }
    }

    private IEnumerable<DataSnapshot> RecordNodes(Type type, DataSnapshot folder)
    {
        foreach (var node in folder.Child(type.Name).Children.Where(node => node.Exists))
        {
            // A refused key drops only its own node; the rest are still read.
            if (FileStore.IsValidName(node.Key))
                yield return node;
            else
                Dbg.ErrorT(this, $"Refused the key \"{node.Key}\" under {type.Name}.");
        }
    }

    private void WriteLocally(List<ISavePlayerData> records)
    {
        // While this is false IsDatabaseWritable is false too, so SaveRawString doesn't send the
        // downloaded data back.
        _writeDatabase = false;
        try
        {
            // False sorts before true, so root records go last and a failure midway leaves them
            // unwritten.
            foreach (var record in records.OrderBy(record => SaveSystem.IsRootRecord(record.SaveFile)))
                record.SaveRaw();
        }
        finally
        {
            // Reset even after a failed write, or later saves would reach only the disk.
            _writeDatabase = true;
        }
    }
}
