namespace Larkspur.Core.Data.Records;

/// <summary>
/// The base of every record: one JSON file, a dirty flag and hooks around loading and saving.
/// Public fields are the file's keys, so renaming one loses what players have saved under it.
/// </summary>
public abstract class SaveData<T> : ISavePlayerData where T : SaveData<T>
{
    /// <summary>Subscriptions that end with the record. Exists once it has been created or loaded.</summary>
    [NonSerialized] protected CompositeDisposable? lifeTime;

    public static bool IsArray => SaveTypes.AttributeOf<T>().array;

    public static string TypePath => SavePath.GetPath<T>();

    /// <summary>Engine seconds at the last successful save.</summary>
    public float SaveTime { get; private set; }

    public bool IsDirty { get; set; } = true;

    public bool Disposed { get; private set; }

    public abstract int Id { get; }

    public virtual string SaveFile => IsArray ? SavePath.ComposeDataPath(TypePath, SavePath.NameOf(Id)) : TypePath;

    /// <summary>Every record of an array class, loaded. Null when there is no folder.</summary>
    /// <param name="remake">Makes a new record to stand in for a damaged file, from the id that names it.</param>
    public static List<T>? LoadList(Func<int, T?>? remake = null) =>
        IsArray ? SaveSystem.Instance.LoadDataFolder(TypePath, remake) : null;

    public static T? LoadData() => SaveSystem.Instance.LoadDataFile<T>(TypePath);

    /// <summary>The record of any hotel. Another hotel's is only peeked at: no hook runs, and an error gives null.</summary>
    public static T? LoadOfHotel(int hotelId) => SavePath.IsHotel(hotelId) ? LoadData() : SaveSystem.Instance.Peek<T>(hotelId);

    public static bool Exist() => SaveSystem.Instance.ExistFile(TypePath);

    public virtual void OnCreate() => lifeTime = [];

    public virtual void OnBeforeSave() { }

    public virtual void OnLoad()
    {
        lifeTime = [];
        IsDirty = false;
    }

    public virtual void OnSave()
    {
        IsDirty = false;
        SaveTime = Time.Now;
    }

    public virtual void Dispose()
    {
        lifeTime?.Dispose();
        Disposed = true;
    }

    /// <summary>Deletes the record for good.</summary>
    public void Remove()
    {
        this.DeleteFile();
        Dispose();
    }
}
