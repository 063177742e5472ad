namespace Larkspur.Core.Shell.Spawning;

public enum SpawnStatus
{
    None = 0,
    Spawning = 1,
    Spawned = 2,
    Destroyed = 3,
}

/// <summary>Owns at most one instance that arrives later, and queues what is to be done with it until then.</summary>
public class AsyncSpawnObject<T> where T : class
{
    private readonly SimpleAction<T> _onSpawnComplete = new();

    public T? instance { get; protected set; }

    public SpawnStatus status { get; protected set; }

    public bool IsSpawning => status == SpawnStatus.Spawning;

    public bool HasDestroyed => status == SpawnStatus.Destroyed;

    public bool AfterSpawn => status > SpawnStatus.None;

    /// <summary>Whether the instance exists and is alive.</summary>
    public static implicit operator bool(AsyncSpawnObject<T>? holder) => holder?.instance.IsAlive() == true;

    public bool StartSpawn()
    {
        if (AfterSpawn)
            return false;

        status = SpawnStatus.Spawning;
        return true;
    }

    /// <summary>Returns whether the instance was there. While it is on its way the action is queued.</summary>
    public bool InvokeOnExist(Action<T>? action)
    {
        if (IsSpawning && action is not null)
            _onSpawnComplete.AddEphemeral(action);
        if (IsSpawning || HasDestroyed || instance.IfAlive() is not { } live)
            return false;

        action?.Invoke(live);
        return true;
    }

    public void OnSpawnComplete(T result)
    {
        instance = result;
        if (HasDestroyed)
        {
            _onSpawnComplete.Clear();
            ReleaseInstance();
            return;
        }

        status = SpawnStatus.Spawned;
        _onSpawnComplete.Call(result);
    }

    public void Destroy()
    {
        if (HasDestroyed)
            throw new InvalidOperationException($"Can't destroy twice: {instance}");

        status = SpawnStatus.Destroyed;
        ReleaseInstance();
    }

    protected virtual void OnDestroy()
    {
    }

    private void ReleaseInstance()
    {
        if (instance.IsAlive())
            OnDestroy();
        instance = null;
    }
}
