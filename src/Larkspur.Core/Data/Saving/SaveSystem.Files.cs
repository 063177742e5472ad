using System.Text.Json.Nodes;

namespace Larkspur.Core.Data.Saving;

// Whole files and folders of the store, whatever they hold.
public sealed partial class SaveSystem
{
    public string LoadRawString(string file) => GetSaver.LoadRawString(file);

    public bool ExistFile(string file) => GetSaver.ExistFile(file);

    public string[]? GetKeys(string file) => GetSaver.GetKeys(file);

    public void DeleteKey(string file, string key) => GetSaver.DeleteKey(file, key);

    public void DeleteFile(string file) => GetSaver.DeleteFile(file);

    public void DeleteFolder(string folder) => GetSaver.DeleteDirectory(folder);

    public void DeleteCurrentHotelFolder() => DeleteFolder(SavePath.HotelFolder);

    public void ClearSaveData() => DeleteFolder(SavePath.SaveFolder);

    public bool ExistPlayerFolder(string id) =>
        GetSaver.ExistFolder(SavePath.SaveFolder)
        && GetSaver.GetFolders(SavePath.SaveFolder).Contains(id, StringComparer.OrdinalIgnoreCase);

    public bool ExistHotelData(string hotelId) => GetSaver.ExistFolder(SavePath.ComposeHotelFolderPath(hotelId));

    /// <summary>The stored files of one record class, for the current player and hotel.</summary>
    public IEnumerable<string> FilesOf(SaveTypeMetaData entry)
    {
        var path = SavePath.GetPath(entry.type);
        if (entry.attribute.array)
            return FilesIn(path);
        return ExistFile(path) ? [path] : [];
    }

    /// <summary>Every file of the current player, those of all the hotels included.</summary>
    public List<string> FilesOfPlayer() =>
        GetSaver.ExistFolder(SavePath.PlayerFolder) ? [.. FilesUnder(SavePath.PlayerFolder).OrderBy(IsRootRecord)] : [];

    /// <summary>Copies the current player's whole save to another player id.</summary>
    public void CopyPlayerFolder(string playerId)
    {
        var (from, to) = (SavePath.PlayerFolder, SavePath.ComposePlayerFolder(playerId));
        if (from != to)
            GetSaver.WriteTogether(() => ForEachReadable(FilesOfPlayer(), Copy));

        void Copy(string file, string text) => GetSaver.SaveRawString(to + file[from.Length..], text);
    }

    /// <summary>
    /// Gives the save made while there was no user to a user whose own folder holds none: a first start with the backend
    /// down saves there, and the next start, with a user, must go on with it. The old folder stays as it is.
    /// </summary>
    /// <returns>Whether there was such a save to take.</returns>
    public bool AdoptLocalSave(string userId)
    {
        var (from, to) = (SavePath.ComposePlayerFolder(SavePath.LocalId), SavePath.ComposePlayerFolder(userId));
        if (from == to || ExistFile(SavePath.ComposeDataPath<PlayerData>(to))
            || !ExistFile(SavePath.ComposeDataPath<PlayerData>(from)))
        {
            return false;
        }

        var files = FilesUnder(from).OrderBy(IsRootRecord).ToList();
        GetSaver.WriteTogether(() => ForEachReadable(files, Copy));
        Dbg.Log($"AdoptLocalSave:{from}->{to}");
        return true;

        void Copy(string file, string text)
        {
            if (file == SavePath.ComposeDataPath<PlayerData>(from) && JsonNode.Parse(text) is JsonObject player)
            {
                player["id"] = userId;
                text = player.ToJsonString();
            }

            GetSaver.SaveRawString(to + file[from.Length..], text);
        }
    }

    /// <summary>Hands over each file's path and text. A damaged one is logged and left out.</summary>
    public void ForEachReadable(IEnumerable<string> files, Action<string, string> use)
    {
        foreach (var file in files)
        {
            try
            {
                use(file, Reading(file, () => LoadRawString(file)));
            }
            catch (SaveFileException error) when (error.IsDamaged)
            {
                Utility.Error(error, this);
            }
        }
    }

    /// <summary>Reports a file that the game will go on without, and keeps its bytes for whoever wants to rescue them.</summary>
    public void SetAside(SaveFileException error)
    {
        Utility.Error(error, nameof(SetAside));
        try
        {
            // A file that merely does not fit this version's tables stays where it is.
            GetSaver.SetAside(error.File, keepOriginal: !error.IsDamaged);
            SaveNotices.Tell(SaveNotices.SetAside);
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            // Without a copy, going on could overwrite the only one.
            throw new SaveFileException(error.File, refusal);
        }
    }

    /// <summary>
    /// The file of a player or hotel record stands for its whole folder. Whoever fills a folder writes it last, so that
    /// work cut short is done again and never mistaken for a save.
    /// </summary>
    internal static bool IsRootRecord(string file) => Path.GetFileName(file) is nameof(PlayerData) or nameof(HotelData);

    private IEnumerable<string> FilesIn(string folder) =>
        GetSaver.ExistFolder(folder) ? GetSaver.GetFiles(folder).Select(name => SavePath.ComposeDataPath(folder, name)) : [];

    private IEnumerable<string> FilesUnder(string folder) =>
        GetSaver.GetFolders(folder).SelectMany(name => FilesUnder(SavePath.ComposeDataPath(folder, name)))
            .Concat(FilesIn(folder));
}
