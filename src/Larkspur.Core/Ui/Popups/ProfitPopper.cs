namespace Larkspur.Core.Ui.Popups;

/// <summary>The main screen's stack of earnings and salary reports.</summary>
public sealed class ProfitPopper
{
    public UIProfitPopPool pool = new();

    public sealed class UIProfitPopPool : UIListItemPool<UIProfitPopup>;

    public void Init() => pool.Init(16);

    public void Pop(RoomType roomType, float value)
    {
        // A line whose time has run out only hides itself.
        foreach (var spent in pool.pool.UsingItems.Where(line => !line.SceneObject.ActiveSelf).ToArray())
            pool.UnSpawnItem(spent);

        pool.SpawnItem().UpdateStatus(roomType, value);
    }

    public void Clear()
    {
        if (pool.Initialized)
            pool.pool.DestroyAll();
    }
}
