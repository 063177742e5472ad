namespace Larkspur.Core.Data.Cloud;

/// <summary>
/// The store of a player with an account: every write and delete goes to the local file, then to the node at the same
/// path in the cloud. Reads are always local.
/// </summary>
public sealed partial class CloudDatabaseAdapter : LocalSaveAdapter, IGameLooper, IDisposable
{
    private readonly DatabaseReference _rootReference;
    private readonly Dictionary<string, DatabaseReference> _databaseReferences = [];
    private readonly Func<bool> _userIsAnonymous;
    private bool _writeDatabase = true;
    private bool _writeLocalStorage = true;
    private DbTask? _writeTask;

    static CloudDatabaseAdapter() => Runtime.Started += () => Current = null;

    public CloudDatabaseAdapter(ICloudDatabase database, Func<bool> userIsAnonymous)
    {
        _rootReference = new DatabaseReference(database);
        _userIsAnonymous = userIsAnonymous;
        Current = this;
    }

    public static CloudDatabaseAdapter? Current { get; private set; }

    public bool IsUpdate => false;

    public bool IsFixedUpdate => false;

    public bool IsLateUpdate => true;

    public static void SetOffline(bool offline) => Current?._rootReference.Database.SetOffline(offline);

    public void SetDbWritable(bool writable) => _writeDatabase = writable;

    public void SetLocalStorageWritable(bool writable) => _writeLocalStorage = writable;

    public bool IsDatabaseRequired() => !_userIsAnonymous() && !SavePath.IsLocal;

    public bool IsDatabaseWritable() => _writeDatabase && IsDatabaseRequired();

    public DatabaseReference FindDatabaseReference(string file)
    {
        if (!_databaseReferences.TryGetValue(file, out var reference))
            reference = _databaseReferences[file] = file.Split('/').Aggregate(_rootReference, (node, name) => node.Child(name));
        return reference;
    }

    public Task<DataSnapshot> GetDatabaseData(string path) => FindDatabaseReference(path).Read();

    /// <summary>
    /// The cloud is written even when the disk refuses; the error then goes on, so that the record stays dirty.
    /// </summary>
    public override void SaveRawString(string file, string data)
    {
        try
        {
            if (_writeLocalStorage)
                base.SaveRawString(file, data);
        }
        catch (Exception error)
        {
            Utility.Error(error, "Database,SaveRawString,WriteLocalStorage");
            throw;
        }
        finally
        {
            if (IsDatabaseWritable())
                WriteDatabase(file, data);
        }
    }

    public void WriteDatabase(string file, string data)
    {
        var write = Report(() => FindDatabaseReference(file).Set(data), $"WriteDatabase:{file}");
        _writeTask?.AddTask(write);
    }

    public override void DeleteFile(string file)
    {
        if (_writeLocalStorage)
            base.DeleteFile(file);
        RemoveNode(file, $"DeleteFile:{file}");
    }

    public override void DeleteDirectory(string dir)
    {
        if (_writeLocalStorage)
            base.DeleteDirectory(dir);
        RemoveNode(dir, $"DeleteDirectory:{dir}");
    }

    public override void DeleteKey(string file, string key)
    {
        if (_writeLocalStorage)
            base.DeleteKey(file, key);
        RemoveNode($"{file}/{key}", $"Key:{key},File:{file}");
    }

    public void OnUpdate(float deltaTime) { }

    public void Dispose() { }

    private void RemoveNode(string path, string what)
    {
        if (IsDatabaseWritable())
            _ = Report(() => FindDatabaseReference(path).Remove(), what);
    }

    /// <summary>Runs a change of the cloud tree and logs its failure, which nobody may be waiting to see.</summary>
    private async Task<bool> Report(Func<Task> change, string what)
    {
        try
        {
            await change();
            return true;
        }
        catch (Exception error)
        {
            Dbg.ErrorT(this, $"{what}\n{error.Message}");
            PlayerSdkData.Data.ForgetSyncs();
            return false;
        }
    }
}
