namespace Larkspur.Core.Data.Saving;

// Writing and deleting records.
public sealed partial class SaveSystem
{
    /// <summary>The records written since <see cref="SaveTogether"/> began, while it runs.</summary>
    private List<ISavePlayerData>? _batch;

    /// <summary>Whether the player was last told that saving fails.</summary>
    private bool _failing;

    /// <summary>Whether a write of the running <see cref="SaveTogether"/> has failed.</summary>
    private bool _batchFailed;

    /// <summary>The classes of the records that are written, each a file of its own.</summary>
    public static IEnumerable<Type> RecordTypes =>
        TypeCatalog.Implementing<ISavePlayerData>().Concat(TypeCatalog.Implementing<RoomData>()).Distinct();

    /// <returns>Whether a write was attempted.</returns>
    public bool SaveData(ISavePlayerData data, bool forceDirty)
    {
        // A forced save that is refused, or fails, must still reach the disk with a later one.
        data.IsDirty |= forceDirty;
        if (!SaveEnable || !data.IsDirty)
            return false;

        SaveDataT(data);
        return true;
    }

    /// <summary>Writes one record between its hooks. A failure is logged and leaves it dirty.</summary>
    public void SaveDataT(ISavePlayerData data)
    {
        try
        {
            if (!RawOperation)
                data.OnBeforeSave();
            Save(data.SaveFile, data);
            _batch?.Add(data);
            if (!RawOperation && SaveEnable)
                data.OnSave();
            if (_batch is null)
                Written(worked: true);
        }
        catch (Exception error)
        {
            data.IsDirty = true;
            Utility.Error(error, $"SaveData:{data.GetType().Name}");
            if (error is IOException or UnauthorizedAccessException)
                Written(worked: false);
        }
    }

    public void Save(string file, object data)
    {
        if (SaveEnable)
            GetSaver.SaveRawString(file, Json.Write(data));
    }

    /// <summary>
    /// Runs several saves with one wait for the disk, which goes on after the call. If that fails, even later, all their
    /// records are dirty again.
    /// </summary>
    public void SaveTogether(Action saves)
    {
        if (_batch is not null)
        {
            saves();
            return;
        }

        var batch = _batch = [];
        _batchFailed = false;
        try
        {
            GetSaver.WriteTogether(saves, error => Lost(batch, error));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or AggregateException)
        {
            Lost(batch, error);
        }
        finally
        {
            _batch = null;
            // The player hears of the batch as a whole: failed if one write failed, working again if all of it went.
            if (_batchFailed || batch.Count > 0)
                Written(worked: !_batchFailed);
        }
    }

    /// <summary>Tells the player when saving stops working, once, and again when it works.</summary>
    private void Written(bool worked)
    {
        if (_batch is not null)
            _batchFailed |= !worked;
        else if (worked == _failing)
            SaveNotices.Tell((_failing = !worked) ? SaveNotices.WriteFailed : SaveNotices.WriteWorks);
    }

    /// <summary>Returns once every save made so far is on the disk, or has failed.</summary>
    public static void AwaitDisk() => FileStore.AwaitLanding();

    public void SaveManyData(IEnumerable<ISavePlayerData>? records, bool forceDirty) => SaveTogether(() =>
    {
        foreach (var data in records ?? [])
            SaveData(data, forceDirty);
    });

    public void SaveManyDataRaw(IEnumerable<ISavePlayerData>? records)
    {
        foreach (var data in records ?? [])
            data.SaveRaw();
    }

    public void DeleteData(IEnumerable<ISavePlayerData>? records)
    {
        if (!SaveEnable)
            return;

        foreach (var data in records ?? [])
            data.DeleteFile();
    }

    /// <summary>Only a group that has checked in has files.</summary>
    public void SaveGuestGroup(GuestGroupData group, bool includeGuests, bool forceDirty)
    {
        if (!group.CheckedIn)
            return;

        // The group's file goes last, so that a check-in cut short never brings back half a party.
        SaveManyData(includeGuests ? [.. group.Guests, group] : [group], forceDirty);
    }

    public void DeleteGuestGroup(GuestGroupData group)
    {
        group.DeleteFile();
        foreach (var guest in group.Guests)
            guest.DeleteFile();
    }

    private void Lost(List<ISavePlayerData> batch, Exception error)
    {
        batch.ForEach(data => data.IsDirty = true);
        Utility.Error(error, nameof(SaveTogether));
        Written(worked: false);
    }
}
