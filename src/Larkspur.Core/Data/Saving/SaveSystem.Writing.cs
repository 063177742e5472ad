namespace Larkspur.Core.Data.Saving;

// Writing and deleting records.
public sealed partial class SaveSystem
{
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
            if (!RawOperation && SaveEnable)
                data.OnSave();
        }
        catch (Exception error)
        {
            data.IsDirty = true;
            Utility.Error(error, $"SaveData:{data.GetType().Name}");
        }
    }

    public void Save(string file, object data)
    {
        if (SaveEnable)
            GetSaver.SaveRawString(file, Json.Write(data));
    }

    public void SaveManyData(IEnumerable<ISavePlayerData>? records, bool forceDirty)
    {
        foreach (var data in records ?? [])
            SaveData(data, forceDirty);
    }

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

        group.Save(forceDirty);
        if (includeGuests)
            SaveManyData(group.Guests, forceDirty);
    }

    public void DeleteGuestGroup(GuestGroupData group)
    {
        try
        {
            group.DeleteFile();
            foreach (var guest in group.Guests)
                guest.DeleteFile();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A read-only folder must not keep the guests from leaving.
            Utility.Error(error, nameof(DeleteGuestGroup));
        }
    }
}
