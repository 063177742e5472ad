namespace Larkspur.Core.Data.Cloud;

// Bringing the cloud up to date with a local save, once per account.
public sealed partial class CloudDatabaseAdapter
{
    /// <summary>
    /// Squares the local save with the cloud before a hotel loads: what is here is uploaded, what is missing is downloaded.
    /// It faults when the cloud cannot be read, since going on would put a blank save over the real one.
    /// </summary>
    public async Task Reconcile()
    {
        SetOffline(false);
        if (!IsDatabaseRequired())
            return;

        var saves = SaveSystem.Instance;
        var work = new List<Task>();
        try
        {
            if (saves.LoadPlayerData(out var player))
                work.AddRange(ReconcileLocalPlayer(player));
            else
                work.Add(DownloadPlayer(SavePath.PlayerFolder));
        }
        finally
        {
            // These were only copies to look at. The real load reads its own.
            saves.Unload();
        }

        await Task.WhenAll(work);
    }

    /// <summary>
    /// Sends a newly linked save as it lies on disk, every hotel included. Until the next load the cloud would otherwise
    /// hold only the records changed since the link, which no other device could start from.
    /// </summary>
    public void UploadUnsyncedSave()
    {
        if (IsDatabaseWritable() && !PlayerSdkData.Data.HasSynced(PlayerData.TypePath))
            UploadFiles(SaveSystem.Instance.FilesOfPlayer());
    }

    public void BeginWriteTask() => _writeTask = new DbTask();

    /// <summary>Null when no batch is open.</summary>
    public Task<DbTask>? EndWriteTask()
    {
        var batch = _writeTask;
        _writeTask = null;
        return batch?.Close();
    }

    public Task<DbTask> UploadPlayerData(PlayerData playerData) => Upload(playerData, playerData.SaveAll, SaveDataPath.Player);

    public Task<DbTask> UploadHotelData(HotelData hotelData) => Upload(hotelData, hotelData.SaveAll, SaveDataPath.Hotel);

    private static bool IsManaged(Type? type) =>
        type is not null
        && (type.IsAssignableTo(typeof(IManagedData))
            || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ListSaveData<>))
            || IsManaged(type.BaseType));

    private IEnumerable<Task> ReconcileLocalPlayer(PlayerData player)
    {
        // Whatever could stop the loading is read first: an upload ends in a write, and a stop must change no file.
        if (SaveSystem.Instance.LoadHotelData(out var hotel))
            _ = HotelCoin.Data;

        if (!PlayerSdkData.Data.HasSynced(player.SaveFile))
        {
            player.LoadAll();
            yield return UploadPlayerData(player).WithTimeout();
        }

        if (hotel is null)
        {
            yield return DownloadHotel(SavePath.HotelFolder);
        }
        else if (!PlayerSdkData.Data.HasSynced(hotel.SaveFile))
        {
            hotel.LoadAll();
            yield return UploadHotelData(hotel).WithTimeout();
        }
    }

    private async Task<DbTask> Upload(ISavePlayerData root, Action<bool> saveAll, SaveDataPath path)
    {
        var rootFile = root.SaveFile;
        var writable = SaveSystem.Instance.SaveEnable && IsDatabaseWritable();
        Task<DbTask> written;
        BeginWriteTask();
        _writeLocalStorage = false;
        try
        {
            // Sent from disk: loading them would wake the pets, and saving the clock would wipe out the time spent away.
            UploadFiles(SaveTypes.Of(path).Where(entry => IsManaged(entry.type)).SelectMany(SaveSystem.Instance.FilesOf));
            saveAll(true);
        }
        finally
        {
            _writeLocalStorage = true;
            written = EndWriteTask()!;
        }

        var batch = await written;
        if (writable && batch.Success)
            PlayerSdkData.Data.MarkSynced(rootFile);
        return batch;
    }

    private void UploadFiles(IEnumerable<string> files)
    {
        if (IsDatabaseWritable())
            SaveSystem.Instance.ForEachReadable(files, WriteDatabase);
    }
}
