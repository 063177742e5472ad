/*
 * Plays effects on the main screen and animates two of its buttons. The static methods do nothing
 * while IsUIOpen is false, so callers need not check first. The sponsor pulse follows the coin
 * count through a subscription held in closeDisposable, and a flag kept between updates lets it
 * start or stop only when the count crosses the limit.
 */
using System.Numerics;

namespace Larkspur.Core.Ui.Main;

// The main screen's animations, and the effects that the rest of the game plays on it.
public sealed partial class UIMain
{
    /// <summary>With fewer coins than this, the sponsor's button pulses for attention.</summary>
    private const double PoorBelowCoins = 1000;

    private bool _isSponsorButtonScaling;

    public static void PlayCoinBlowFx()
    {
        if (IsUIOpen)
            FxTool.PlayCoinBlowFx(Instance!.SceneObject);
    }

    public static void PlayClickFx(Vector2 screenPosition)
    {
        if (!IsUIOpen || PoolManager.Instance.SpawnFx("click", null, PoolOverType.Cycle)?.SceneObject is not { } ripple)
            return;

        // The parent comes before the position, since an anchored position is relative to it; a
        // ripple that already has a parent keeps it.
        if (ripple.Parent is null)
            ripple.SetParent(Instance!.topCanvas.SceneObject, false);
        ripple.Widget().AnchoredPosition = ripple.Widget().ToAnchored(screenPosition);
    }

    public void PlayGreatFx()
    {
        SoundManager.Instance.PlaySfx("Sfx_Great");
        PoolManager.Instance.SpawnFx("great", null, PoolOverType.Cycle)?.SceneObject.SetParent(topCanvas.SceneObject, false);
    }

    public void PlayEnterAnimation()
    {
        var animator = SceneObject.Require<Animator>();
        if (animator.Enabled)
            animator.Play("enter", 0);
        else
            animator.Enabled = true;
    }

    /// <summary>Flies the main-quest button to the middle of the screen, shows it there at twice its size, and back.</summary>
    public void ShowOffMainQuestButton()
    {
        const float FlightSeconds = 0.6f;
        if (!btnMainQuest.SceneObject.ActiveSelf)
            return;

        // The holder moves, not the button, so the glow inside it travels along. It must rest at
        // anchored zero, where the flight back ends. Joined steps run together: 0.6 + 1 + 0.6 =
        // 2.2 seconds in all.
        var holder = btnMainQuest.SceneObject.Parent!;
        var glow = holder.Find("Fx")!;
        var widget = holder.Widget();
        Tween.Sequence()
            .AppendCallback(() => glow.SetActive(true))
            .Append(widget.TweenAnchored(widget.ToAnchored(canvas.PixelRect.Center), FlightSeconds))
            .Join(Tween.Scale(holder, new Vector2(2), FlightSeconds))
            .AppendInterval(1)
            .Append(Tween.Scale(holder, Vector2.One, FlightSeconds))
            .Join(widget.TweenAnchored(Vector2.Zero, FlightSeconds))
            .AppendCallback(() => glow.SetActive(false));
    }

    private void WatchSponsorPulse() => HotelData.Coin.RCoin.Subscribe(coins =>
    {
        // Leaves when the side of the limit is unchanged: 999 after 1200 starts the pulse, 500
        // after that leaves it running, and exactly 1000 stops it.
        if (coins < PoorBelowCoins == _isSponsorButtonScaling)
            return;

        _isSponsorButtonScaling = coins < PoorBelowCoins;
        var button = btnMoney.SceneObject;
        // A pulse loops until killed and may stop at any size down to 0.8, so the scale is reset
        // afterwards.
        Tween.Kill(button);
        button.LocalScale = Vector2.One;
        if (_isSponsorButtonScaling)
            Tween.Scale(button, new Vector2(0.8f), 0.8f).WithLoops(-1, yoyo: true);
    }).AddTo(closeDisposable);
}
