namespace Larkspur.Core.Data.Records;

/// <summary>A record class whose instances form one collection, read on first use and dropped with the hotel.</summary>
public abstract class ListSaveData<T> : SaveData<T> where T : ListSaveData<T>
{
    private static ReactiveDataCollection<T>? _collection;
    private static bool _loaded;

    static ListSaveData() => Runtime.Started += Forget;

    public static ReactiveDataCollection<T> Collection
    {
        get
        {
            if (_collection is null)
            {
                _collection = new ReactiveDataCollection<T> { Path = SaveTypes.AttributeOf<T>().path };
                _collection.Disposing += Forget;
                SaveSystem.Instance.RegisterManaged(_collection);
            }

            if (!_loaded)
            {
                _loaded = true;
                DataHelper.LoadCollectionData(_collection);
            }

            return _collection;
        }
    }

    public static T? Find(int id) => Collection.Find(id);

    public static T Add(T entry)
    {
        entry.OnCreate();
        Collection.Add(entry);
        return entry;
    }

    public override void Dispose()
    {
        base.Dispose();

        // An emptied collection is read again at its next use, but stays the same object: it may have observers.
        if (_collection?.Remove((T)this) == true && _collection.Count == 0)
            _loaded = false;
    }

    private static void Forget()
    {
        _collection = null;
        _loaded = false;
    }
}
