namespace Larkspur.Core.Data.Records;

/// <summary>A record class with one instance, read on first use and dropped when the hotel is torn down.</summary>
public abstract class SingleSaveData<T> : SaveData<T>, IManagedData where T : SingleSaveData<T>, new()
{
    private static T? _data;

    static SingleSaveData() => Runtime.Started += () => _data = null;

    public static T Data => _data ?? Open();

    public override int Id => 0;

    public virtual SaveDataPath Path => SaveTypes.AttributeOf<T>().path;

    /// <summary>Whether a damaged file stops the load. Otherwise it is set aside and the record starts anew.</summary>
    protected virtual bool IsEssential => false;

    public virtual void SaveManagedData(bool dirty) => _data?.Save(dirty);

    public override void Dispose()
    {
        base.Dispose();
        if (_data == this)
            _data = null;
    }

    private static T Open()
    {
        // Stored first, so that a hook may use Data.
        var record = _data = new T();
        try
        {
            if (!record.TryLoad())
                record.OnCreate();
        }
        catch
        {
            // A blank record left here would later be saved over the file.
            record.Dispose();
            throw;
        }

        SaveSystem.Instance.RegisterManaged(record);
        return record;
    }

    private bool TryLoad()
    {
        try
        {
            return this.LoadInto();
        }
        catch (SaveFileException error) when (error.IsDamaged && !IsEssential)
        {
            SaveSystem.Instance.SetAside(error);
            return false;
        }
    }
}
