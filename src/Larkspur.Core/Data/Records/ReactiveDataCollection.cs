namespace Larkspur.Core.Data.Records;

/// <summary>An observable list that owns its records: it saves them, and disposes them with itself.</summary>
public sealed class ReactiveDataCollection<T> : ReactiveList<T>, IManagedData where T : class, ISavePlayerData
{
    public event Action? Disposing;

    public SaveDataPath Path { get; set; }

    public void SaveManagedData(bool dirty) => SaveSystem.Instance.SaveManyData(this, dirty);

    public T? Find(int id)
    {
        for (var i = 0; i < Count; i++)
        {
            if (this[i].Id == id)
                return this[i];
        }

        return null;
    }

    public T? Find(string id) => Find(id.GetHashCode());

    /// <summary>Tells the observers that a record has changed, by writing it back into its own place.</summary>
    public void Touch(T record)
    {
        var index = IndexOf(record);
        if (index >= 0)
            this[index] = record;
    }

    public override void Dispose()
    {
        Disposing?.Invoke();
        base.Dispose();
        foreach (var record in this.ToArray())
            record.Dispose();
    }
}
