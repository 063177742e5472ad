namespace Larkspur.Core.Framework.Systems;

/// <summary>A plain object of which there is only one, made on first use and made afresh after <see cref="Destroy"/>.</summary>
public abstract class ClassSingleton<T> where T : ClassSingleton<T>, new()
{
    private static bool _everUsed;

    static ClassSingleton() => Runtime.Started += () => (instance, _everUsed) = (null, false);

    /// <summary>The instance or none, without making one.</summary>
    public static T? instance { get; private set; }

    public static bool HasInstance => instance is not null;

    public static T Instance => instance ?? Create();

    public static implicit operator bool(ClassSingleton<T>? _) => HasInstance;

    public static void Initialize() => _ = Instance;

    /// <summary>Destroying counts as a first use: a system that was never used still wakes and cleans up once.</summary>
    public static void Destroy()
    {
        if (!_everUsed)
            Initialize();
        try
        {
            instance?.OnDestroy();
        }
        finally
        {
            instance = null;
        }
    }

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    private static T Create()
    {
        _everUsed = true;
        var created = instance = new T();
        created.OnAwake();
        return created;
    }
}
