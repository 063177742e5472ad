/*
 * Fills in and animates the window shown when a round ends. MiniGameUI sets the score and coins
 * first and then calls Show, which does nothing if the window is already in the wanted state. The
 * button closes the window before MiniGameCore restarts the game.
 */
using System.Globalization;

namespace Larkspur.Core.MiniGame.Screen;

/// <summary>The window that ends a round, with the score, the coins the round paid and a button to play again.</summary>
public sealed class MiniGameEndUI : Component
{
    private const float PopSeconds = 0.3f, PopFromScale = 0.3f;

    public Button again = null!;
    public Label score = null!;
    public Label coins = null!;
    public SceneObject window = null!;

    public void SetScore(int value) => score.Text = value.ToString(CultureInfo.InvariantCulture);

    public void SetCoins(int value) =>
        UITool.SetLocalizedString(coins, "MiniGame", "Earned", text => string.Format(CultureInfo.CurrentCulture, text, value));

    public void Show(bool show)
    {
        if (SceneObject.ActiveSelf == show)
            return;

        SceneObject.SetActive(show);
        // A tween still running from the last call would fight the new one over the same scale.
        Tween.Kill(window);
        if (show)
            window.LocalScale = new Vector2(PopFromScale);
        Tween.Scale(window, show ? 1 : 0, PopSeconds).WithEase(show ? Ease.OutBack : Ease.InBack);
    }

    public void OnClickAgain()
    {
        Show(false);
        MiniGameCore.Instance.RestartGame();
    }

    protected override void OnWake() => again.Clicked += OnClickAgain;
}
