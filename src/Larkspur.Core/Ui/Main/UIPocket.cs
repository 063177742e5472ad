using System.Globalization;
using System.Numerics;

namespace Larkspur.Core.Ui.Main;

/// <summary>The currency bar of the main screen and the store: coins, gems, power and stars.</summary>
public sealed class UIPocket : Component
{
    public Label coinText = null!;
    public Label gemsText = null!;
    public Label powerText = null!;
    public Button btnGems = null!;
    public LevelStar levelStar = new();
    public SceneObject starIcon = null!;
    public SceneObject coinIcon = null!;
    public SceneObject gemsIcon = null!;

    private static UIPocket? _current;

    private UIController? _owner;
    private RollingAmount _coins = null!;
    private RollingAmount _gems = null!;

    /// <summary>The bar the player saw last, for effects started elsewhere.</summary>
    public static UIPocket? Current => _current.IfAlive();

    /// <summary>Call from the owner's <c>OnOpen</c>. The bar follows the amounts until the owner closes.</summary>
    public void Init(UIController owner)
    {
        if (_owner is null)
        {
            _coins = new RollingAmount(coinText, coinIcon, UITool.TryFormatCurrencyK, UITool.TryFormatCurrencyK);

            // Gems at rest are a whole number; on their way they are a float, written as the other gem amounts are.
            _gems = new RollingAmount(gemsText, gemsIcon,
                static (double gems, Span<char> into, out int written) =>
                    ((uint)gems).TryFormat(into, out written, default, CultureInfo.CurrentCulture),
                static (double gems, Span<char> into, out int written) => UITool.TryFormatGems((float)gems, into, out written));
            btnGems.Clicked += OpenUIStore;
        }

        _owner = owner;
        var hotel = HotelData.Data;
        var untilClosed = owner.closeDisposable;
        HotelData.Coin.RCoin.Subscribe(OnCoinChange).AddTo(untilClosed);
        PlayerData.Data.Gems.RGems.Subscribe(OnGemsChange).AddTo(untilClosed);
        Broker.Default.Receive<PowerData>().Subscribe(ShowPower).AddTo(untilClosed);
        hotel.currPlayerCost.Index().Subscribe(step => UpdateLevelStar(step.Item, step.Index == 0)).AddTo(untilClosed);
        Disposable.Create(_coins.StopRolling).AddTo(untilClosed);
        Disposable.Create(_gems.StopRolling).AddTo(untilClosed);
        ShowPower(hotel.GetPowerData());
    }

    public void Show(bool show)
    {
        if (show)
            _current = this;
    }

    public Vector2 GetCoinPos() => coinIcon.Widget().WorldCenter;

    public Vector2 GetGemsPos() => gemsIcon.Widget().WorldCenter;

    public void StartCollectCoin() => _coins.StartCollect();

    public void StartCollectGems() => _gems.StartCollect();

    public void CoinCollected()
    {
        _coins.EndCollect();
        OnCoinChange(HotelData.Data.GetCoin);
    }

    public void GemsCollected()
    {
        _gems.EndCollect();
        OnGemsChange(PlayerData.Data.GetGems);
    }

    public void PlayCoinGainFx() => Bloom(coinIcon);

    public void PlayStarGainFx() => Bloom(starIcon);

    /// <summary>Opens the store whether or not it has anything yet: before the first pet its shelves say when they
    /// fill.</summary>
    public void OpenUIStore() => UIStore.OpenStore(null);

    private static void Bloom(SceneObject icon)
    {
        if (PoolManager.Instance.SpawnMany<FxActor>("ui_bloom01")?.SceneObject is not { } bloom)
            return;

        bloom.SetParent(icon, false);
        bloom.Widget().AnchoredPosition = Vector2.Zero;
    }

    private void OnCoinChange(double coins) => ShowAmount(_coins, coins);

    private void OnGemsChange(uint gems) => ShowAmount(_gems, gems);

    private void ShowAmount(RollingAmount amount, double value)
    {
        if (_owner!.Status == UIStatus.BeginOpen)
            amount.Set(value);
        else
            amount.RollTo(value);
    }

    private void ShowPower(PowerData power)
    {
        var text = $"{power.cost} / {power.supply}";
        powerText.Text = power.supply < power.cost ? $"<color=#FF0000>{text}</color>" : text;
    }

    private void UpdateLevelStar(float invested, bool first)
    {
        if (!first)
            PlayStarGainFx();
        levelStar.SetStar(HotelData.Data.Stars, invested, HotelData.Data.totalPlayerCost, !first);
    }
}
