using System.Numerics;

namespace Larkspur.Core.Ui.Helpers;

// Coins and gems flying into the currency bar, and the rooms' profit lines.
public static partial class UITool
{
    /// <summary>Ends the collect whose burst is in the air.</summary>
    private static Action? _endCollect;

    /// <summary>There is one burst object, so a new burst takes over a running one. Null when the effect is not loaded.</summary>
    public static Exploder? PlayExplode(string spriteName, Vector2 from, Vector2 to)
    {
        _endCollect?.Invoke();
        var exploder = PoolManager.Instance.SpawnGameObject("explode_01", null, PoolOverType.Cycle)?.Get<ImageExploder>();
        exploder?.Name = spriteName;
        exploder?.Explode(from, to);
        SoundManager.Instance.PlaySfx("Sfx_Gold");
        return exploder;
    }

    public static void CoinCollectFx(Vector2 from, UIPocket pocket) =>
        Collect("coin", from, pocket.GetCoinPos(), pocket, pocket.StartCollectCoin, pocket.CoinCollected);

    public static void GemsCollectFx(Vector2 from, UIPocket pocket) =>
        Collect("gems", from, pocket.GetGemsPos(), pocket, pocket.StartCollectGems, pocket.GemsCollected);

    public static void PopProfitHint(RoomType room, float profit)
    {
        if (profit != 0 && UIMain.IsUIOpen)
            UIMain.Instance!.PopMoneyProfit(room, profit);
    }

    // The bar stands still until the first piece arrives, so every way a burst can end must set it going again.
    private static void Collect(string spriteName, Vector2 from, Vector2 to, UIPocket pocket, Action start, Action collected)
    {
        var exploder = PlayExplode(spriteName, from, to);
        start();
        IDisposable? contact = null;
        _endCollect = End;
        contact = exploder?.OnFirstContact.Subscribe(_ => End());
        if (exploder is null)
            End();

        void End()
        {
            _endCollect = null;
            contact?.Dispose();
            if (pocket.IsAlive())
                collected();
        }
    }
}
