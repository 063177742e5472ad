using System.Globalization;

namespace Larkspur.Core.Data.Saving;

// Reading records. Whatever goes wrong with a file comes out as a SaveFileException that names it.
public sealed partial class SaveSystem
{
    /// <summary>The record in a file, without its load hook. Null when there is no such file.</summary>
    public T? LoadJson<T>(string file) where T : class =>
        ExistFile(file) ? Reading(file, () => (T)Json.ReadRecord(LoadRawString(file), typeof(T))) : null;

    /// <inheritdoc cref="LoadJson"/>
    public T? LoadFile<T>(string file) where T : class => LoadJson<T>(file);

    /// <summary>The record in a file, with its load hook run. Null when there is no such file.</summary>
    public T? LoadDataJson<T>(string file) where T : class, ISavePlayerData =>
        LoadJson<T>(file) is { } data ? Loaded(data, file) : null;

    /// <inheritdoc cref="LoadDataJson"/>
    public T? LoadDataFile<T>(string file) where T : class, ISavePlayerData => LoadDataJson<T>(file);

    public T LoadDataIntoJson<T>(T result, string file) where T : class, ISavePlayerData =>
        Loaded(Reading(file, () => Json.ReadInto(LoadRawString(file), result)), file);

    /// <returns>False when there is no such file.</returns>
    public bool LoadInto(ISavePlayerData data, string? file = null)
    {
        file ??= data.SaveFile;
        if (!ExistFile(file))
            return false;

        LoadDataIntoJson(data, file);
        return true;
    }

    public T Load<T>(string file, string key) => GetSaver.Load<T>(key, file);

    public T LoadData<T>(string file, string key) where T : class, ISavePlayerData => Loaded(Load<T>(file, key), file);

    public T LoadDataInto<T>(T result, string file, string key) where T : class, ISavePlayerData =>
        Loaded(GetSaver.LoadInto(file, key, result), file);

    public PlayerData? LoadPlayerData(string playerId) =>
        LoadDataFile<PlayerData>(SavePath.ComposeDataPath<PlayerData>(playerId));

    /// <summary>A look into any hotel's folder that runs no hook and never fails.</summary>
    public T? Peek<T>(int hotelId) where T : class
    {
        try
        {
            return LoadFile<T>(SavePath.ComposeHotelDataPath<T>(SavePath.NameOf(hotelId)));
        }
        catch (SaveFileException)
        {
            return null;
        }
    }

    /// <summary>Every record of a folder; null when there is no folder. A bad file is set aside and costs only itself.</summary>
    /// <param name="remake">Makes a new record to stand in for a damaged file, from the id that names it.</param>
    public List<T>? LoadDataFolder<T>(string folder, Func<int, T?>? remake = null) where T : class, ISavePlayerData =>
        LoadEach(folder, LoadDataFile<T>, remake);

    /// <summary>
    /// As <see cref="LoadDataFolder"/>, each room in the class of its type. Names of no known room are skipped.
    /// </summary>
    public List<RoomData>? LoadRoomDataFolder(string folder) =>
        LoadEach(folder, file =>
            IdOf(file) is { } id && ConfigRoom.FindOfId(id, false) is { } row ? LoadRoomOfType(file, row.roomType) : null);

    public RoomData LoadRoomOfType(string file, RoomType type) =>
        Loaded(Reading(file, () => RoomFromJson(type, LoadRawString(file))), file);

    /// <summary>Null when the id is no room of this hotel. No hook runs.</summary>
    public RoomData? RoomDataFromJson(int roomId, string json) =>
        ConfigRoom.FindOfId(roomId, false) is { } row ? RoomFromJson(row.roomType, json) : null;

    private static RoomData RoomFromJson(RoomType type, string json) =>
        (RoomData)Json.ReadRecord(json, DataHelper.GetRoomDataType(type));

    private static int? IdOf(string file) =>
        int.TryParse(Path.GetFileName(file), CultureInfo.InvariantCulture, out var id) ? id : null;

    private static T Reading<T>(string file, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is not SaveFileException)
        {
            throw new SaveFileException(file, error);
        }
    }

    private T Loaded<T>(T data, string file) where T : ISavePlayerData =>
        RawOperation ? data : Reading(file, () =>
        {
            try
            {
                data.OnLoad();
                return data;
            }
            catch
            {
                // The hook may already have made the record current, or started its timers.
                data.Dispose();
                throw;
            }
        });

    private List<T>? LoadEach<T>(string folder, Func<string, T?> load, Func<int, T?>? remake = null)
        where T : class, ISavePlayerData
    {
        if (!GetSaver.ExistFolder(folder))
            return null;

        var records = new List<T>();

        // A folder that stands where a record's file should be is met too, so that it is moved aside rather than left to
        // fail every later write of that record.
        var files = Reading(folder, () => FilesIn(folder).Concat(GetSaver.GetFolders(folder)
            .Select(name => SavePath.ComposeDataPath(folder, name))).ToList());
        foreach (var file in files)
        {
            try
            {
                if (load(file) is { } record)
                    records.Add(record);
            }
            catch (SaveFileException error) when (!error.IsUnreachable)
            {
                SetAside(error);
                if (error.IsDamaged && IdOf(file) is { } id && remake?.Invoke(id) is { } fresh)
                {
                    fresh.Save();
                    records.Add(fresh);
                }
            }
        }

        return records;
    }
}
