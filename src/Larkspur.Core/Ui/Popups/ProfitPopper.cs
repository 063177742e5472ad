/*
 * Hands each report to a line spawned from a pool, which Init sets up and Clear empties.
 */
namespace Larkspur.Core.Ui.Popups;

/// <summary>The main screen's stack of earnings and salary reports.</summary>
public sealed class ProfitPopper
{
    public UIProfitPopPool pool = new();

    public sealed class UIProfitPopPool : UIListItemPool<UIProfitPopup>;

    public void Init() => pool.Init(16);

    public void Pop(RoomType roomType, float value) => pool.SpawnItem().UpdateStatus(roomType, value);

    public void Clear()
    {
        // Clearing before Init does nothing.
        if (pool.Initialized)
            pool.pool.DestroyAll();
    }
}
