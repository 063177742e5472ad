namespace Larkspur.Core.Framework.Systems;

/// <summary>A component of which there is only one. A second copy destroys its object as it wakes.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>Keeps the object when another scene is loaded.</summary>
    public bool dontDestroyOnLoad;

    private bool _established;

    /// <summary>The live instance or none, without searching or complaining.</summary>
    public static T? instance
    {
        get => field.IfAlive();
        private set;
    }

    public static bool HasInstance => instance is not null;

    /// <summary>
    /// The live instance. Its absence is logged and gives null, so code that may run without it uses <see
    /// cref="instance"/>.
    /// </summary>
    public static T Instance
    {
        get
        {
            if ((instance ??= World.Find<T>()) is { } live)
                return live;
            Utility.Error(new InvalidOperationException($"singleton {typeof(T).Name} not found"));
            return null!;
        }
    }

    public static implicit operator bool(Singleton<T>? singleton) => singleton.IsAlive();

    /// <summary>Adds the component to the owner, or to a new object, unless there is an instance already.</summary>
    public static T CreateIfNull(bool persist = false, SceneObject? owner = null)
    {
        if (instance is { } existing)
            return existing;

        var created = (owner ?? new SceneObject(typeof(T).Name)).Add<T>();
        instance = created;
        created.dontDestroyOnLoad = persist;
        created.SetDontDestroyOnLoad();
        return created;
    }

    /// <summary>Destroys the component; its object stays.</summary>
    public static new void Destroy()
    {
        if (instance is not { } live)
            return;
        live.OnWillDestroy();
        ((Component)live).Destroy();
        instance = null;
    }

    public static void DestroyGameObject()
    {
        if (instance is not { } live)
            return;
        live.OnWillDestroy();
        live.SceneObject.Destroy();
        instance = null;
    }

    public void SetDontDestroyOnLoad()
    {
        if (dontDestroyOnLoad)
            SceneObject.Persistent = true;
    }

    protected sealed override void OnWake()
    {
        // A search may have found this very component before it woke.
        if (instance is { } first && !ReferenceEquals(first, this))
        {
            SceneObject.Destroy();
            return;
        }

        instance = (T)this;
        _established = true;
        SetDontDestroyOnLoad();
        OnAwake();
    }

    protected sealed override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
            instance = null;

        // A rejected copy set nothing up, and must not undo what the real instance did.
        if (_established)
            _OnDestroy();
    }

    protected virtual void OnAwake()
    {
    }

    protected virtual void _OnDestroy()
    {
    }

    /// <summary>Runs before a destruction asked for through the singleton, while everything is still in place.</summary>
    protected virtual void OnWillDestroy()
    {
    }
}
