namespace Larkspur.Core.Framework.Pools;

public interface IPool
{
    void DestroyAll();
}

/// <summary>Told when a pool hands it out again, with its place in the pool.</summary>
public interface IPoolReset
{
    void PoolReset(bool init, int index);
}

/// <summary>A plain pooled object. It is free while it is not active.</summary>
public interface IPoolObject : IPoolReset
{
    bool IsActive { get; }

    void SetActive(bool active);
}

/// <summary>A pooled component.</summary>
public interface IPoolGameObject : IPoolReset
{
    SceneObject gameObject { get; }
}

/// <summary>A component whose instances are pooled by their template.</summary>
public interface IPoolPrefab : IPoolGameObject
{
    /// <summary>Whether the template is meant for pooling.</summary>
    bool Pool { get; }

    /// <summary>The key of the pool that an instance came from.</summary>
    int PrefabId { get; set; }
}
