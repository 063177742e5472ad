/*
 * Holds a copied list of asset handles that a loading step polls until none is both valid and
 * unfinished.
 */
namespace Larkspur.Core.Shell.Loading;

/// <summary>Waits for asset loads. A load that failed counts as done.</summary>
public sealed class AsyncHandleWork : BaseLoadingWork
{
    private AssetHandle[] _handles = [];

    public override bool Ignore => _handles.Length == 0;

    public void InitHandles(params IEnumerable<AssetHandle> handles) => _handles = [.. handles];

    public override bool IsDone() => Array.TrueForAll(_handles, handle => !handle.IsValid || handle.IsDone);

    /// <summary>
    /// Invalid handles are left out: 0.5, 1 and an invalid one average 0.75; with none valid the
    /// result is 1.
    /// </summary>
    public override float GetProgress() =>
        _handles.Where(handle => handle.IsValid).Select(handle => handle.Progress).DefaultIfEmpty(1).Average();
}
