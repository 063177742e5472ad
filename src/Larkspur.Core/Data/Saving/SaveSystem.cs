namespace Larkspur.Core.Data.Saving;

/// <summary>Reads and writes every record, and decides when the game is saved. It lives as long as the process.</summary>
public sealed partial class SaveSystem : ClassGameSystem<SaveSystem>
{
    /// <summary>Frame seconds between automatic saves.</summary>
    public const float AutoSaveTime = 120f;

    private const float MinSecondsBetweenSaves = 10f;

    // A list, so that records are written in the same order in every run.
    private readonly List<IManagedData> _managedData = [];
    private DeltaTimeCd _saveTimer = new(AutoSaveTime);
    private ISaveAdapter? _saver;
    private double _lastSavedTime;
    private Queue<ISavePlayerData>? _backlog;

    public ISaveAdapter GetSaver => _saver ??= new LocalSaveAdapter(UseEncryption);

    /// <summary>Off while a guide runs, so that a half-played guide is never on disk. Single deletes still act.</summary>
    public bool SaveEnable { get; set; } = true;

    /// <summary>Applies to the default store, when it is created.</summary>
    public bool UseEncryption { get; set; } = true;

    /// <summary>Skips the records' load and save hooks.</summary>
    public bool RawOperation { get; set; }

    public static void Enable(bool enable)
    {
        if (HasInstance)
            Instance.SaveEnable = enable;
    }

    public void SetSaver(ISaveAdapter saver) => _saver = saver;

    /// <summary>Writes every record, changed or not.</summary>
    public void SaveGame() => SaveEverything(force: true);

    public void SaveDirtyGameData()
    {
        if (SaveEverything(force: false))
            _lastSavedTime = Time.Real;
    }

    /// <summary>
    /// The save at a quit or a hotel switch. An offline result still on screen is paid first, or it would be lost.
    /// </summary>
    public void SaveBeforeLeaving()
    {
        HotelData.Data?.UseOfflineData();
        SaveDirtyGameData();
    }

    /// <summary>Saves what has changed, unless the last such save was at most <paramref name="time"/> real seconds ago.</summary>
    public void SaveSilently(float time = MinSecondsBetweenSaves)
    {
        if (!HasGameSavedRecently(time))
            SaveDirtyGameData();
    }

    public bool HasGameSavedRecently(float minTime) => Time.Real - _lastSavedTime <= minTime;

    /// <summary>
    /// Runs the automatic save. Each file waits for the disk, and a full hotel has dozens of changed guests and rooms,
    /// so those are written one a frame and the save proper follows the last of them.
    /// </summary>
    public void SaveUpdate(float deltaTime)
    {
        SaveNotices.Show();
        if (_saveTimer.Update(deltaTime) && !HasGameSavedRecently(MinSecondsBetweenSaves))
            _backlog = new Queue<ISavePlayerData>(NumerousRecords().Where(record => record.IsDirty));
        if (_backlog is null)
            return;

        if (!_backlog.TryDequeue(out var next))
        {
            _backlog = null;
            SaveSilently();
        }
        else if (NumerousRecords().Contains(next))
        {
            // Still there: a guest who has left since must not get a file again.
            next.Save();
        }
    }

    public void RegisterManaged(IManagedData data)
    {
        if (!_managedData.Contains(data))
            _managedData.Add(data);
    }

    /// <param name="dirty">True writes every record, false only the changed ones.</param>
    public void SaveManagedData(bool dirty)
    {
        foreach (var data in _managedData.ToArray())
            data.SaveManagedData(dirty);
    }

    /// <inheritdoc cref="SaveManagedData(bool)"/>
    public void SaveManagedData(SaveDataPath path, bool dirty)
    {
        foreach (var data in _managedData.FindAll(data => data.Path == path))
            data.SaveManagedData(dirty);
    }

    /// <summary>Drops the managed records unsaved. Each is read again, from the then current folder, at its next use.</summary>
    public void ClearManagedData() => DropManagedData(_ => true);

    public void Clear() => ClearManagedData();

    private static IEnumerable<ISavePlayerData> NumerousRecords() => HotelData.Data is { } hotel
        ? hotel.AllRooms.Concat<ISavePlayerData>(HotelData.Guest.Guests.Where(guest => guest.Group is { CheckedIn: true }))
        : [];

    private void DropManagedData(Predicate<IManagedData> match)
    {
        var dropped = _managedData.FindAll(match);
        _managedData.RemoveAll(match);
        foreach (var data in dropped)
            data.Dispose();
    }

    private bool SaveEverything(bool force)
    {
        if (!SaveEnable)
            return false;

        SaveTogether(() =>
        {
            HotelData.Data?.SaveAll(force);
            PlayerData.Data?.SaveAll(force);
            SaveManagedData(force);
        });
        return true;
    }
}
