namespace Larkspur.Core.Shell.Loading;

/// <summary>The loads that a room is still waiting for.</summary>
public sealed class AsyncLoadingHandles
{
    private readonly List<AssetHandle> _handles = new(64);

    public IReadOnlyList<AssetHandle> Handles => _handles;

    public void AddHandle(AssetHandle handle)
    {
        Clear();
        _handles.Add(handle);
    }

    /// <summary>Forgets the loads that have ended; the others stay.</summary>
    public void Clear() => _handles.RemoveAll(handle => handle.IsDone);
}
