/*
 * Shows the stored offline result and offers two ways to improve it before it is used. Each button
 * acts on the hotel's data first and closes the popup after, because OnClose is where the result
 * is used. OnOpen fills in the figures and ties its subscriptions to closeDisposable, since it
 * subscribes anew at each opening.
 */
namespace Larkspur.Core.Ui.Dialogs;

/// <summary>What the hotel made while the player was away. However it is closed, the result is paid, even a loss.</summary>
public sealed class UIOffline : UIController<UIOffline>
{
    private const int OfflineVariableId = 3;

    public Button videoButton = null!;
    public Button gemsButton = null!;
    public Label gainText = null!;
    public Label costText = null!;
    public Label profitText = null!;
    public Label totalOfflineTime = null!;
    public Label maxOfflineTimeText = null!;
    public LocalizedText maxOfflineTimeString = null!;

    /// <summary>The gems it costs to multiply the earnings.</summary>
    private int _gemsNum;

    /// <summary>
    /// Shown on the gems button through UITool.Times, so 3 reads "×3".
    /// </summary>
    private int _gemsTimes;

    private static HotelData Hotel => HotelData.Data;

    public void OnClickVideo()
    {
        // Asked before the ad starts, so that nobody watches one for a cut that cannot be had.
        if (!Hotel.CanOfflineCutCost)
            return;

        UITool.ShowAd(AdName.CutCost, () =>
        {
            Hotel.CutOfflineCost();
            Close();
        });
    }

    public void OnClickGems()
    {
        // A refused payment leaves the popup open, so the player can still choose another way.
        if (Hotel.TryOfflineGemsDoubleGain(_gemsNum, _gemsTimes))
            Close();
    }

    protected override void OnAwake()
    {
        var variable = ConfigVariable.FindOfId(OfflineVariableId);
        (_gemsNum, _gemsTimes) = (variable.AsInt(1), variable.AsInt(2));
        videoButton.Clicked += OnClickVideo;
        gemsButton.Clicked += OnClickGems;
    }

    protected override void OnOpen()
    {
        var player = PlayerData.Data;
        AdAdapter.Instance.Subscribe(ad => SetOffered(videoButton, ad is not null)).AddTo(closeDisposable);
        player.Gems.RGems.Subscribe(_ => SetOffered(gemsButton, player.EnoughGems(_gemsNum))).AddTo(closeDisposable);
        gemsButton.SceneObject.Find("Num")!.Require<Label>().Text = $"{_gemsNum}";
        gemsButton.SceneObject.Find("X")!.Require<Label>().Text = UITool.Times(_gemsTimes);
        if (Hotel.offlineData is not { } result)
            return;

        // Takings of nothing are not offered to be multiplied for gems, nor costs of nothing to be waived for a video.
        gemsButton.SceneObject.SetActive(result.HasGain);
        videoButton.SceneObject.SetActive(result.totalCost > 0);

        gainText.Text = UITool.ToCurrencyString(result.totalGain);
        costText.Text = UITool.ToCurrencyString(result.totalCost);
        profitText.Text = UITool.ToCurrencyString(result.GetProfit);
        // The time away stays as captured; the redraw is for the maximum hours, which are
        // calculated afresh whenever an operator is added.
        player.Operators.Added.Subscribe(_ => ShowTimes(result.offlineTime)).AddTo(closeDisposable);
        ShowTimes(result.offlineTime);
    }

    protected override void OnClose(bool destroy)
    {
        // With destroy set, the result is left unused and no coins fly.
        if (destroy)
            return;

        // Read before UseOfflineData, so the effect depends on the figure as it stood until then.
        // UseOfflineData comes first in the condition below because it must run for a loss or a
        // zero too; only the coins need a profit.
        var profit = Hotel.offlineData?.GetProfit ?? 0;
        if (Hotel.UseOfflineData() && profit > 0)
            UIMain.PlayCoinBlowFx();
    }

    private static void SetOffered(Button button, bool offered) =>
        button.SceneObject.Require<UIStateHelper>().SetState(offered ? "Ok" : "No");

    private void ShowTimes(TimeSpan away)
    {
        UITool.SetLocalizedString(totalOfflineTime, "UIOffline", "YourOfflineTime",
            text => string.Format(text, Tools.Seconds2Localized2(away.ToIntTotalSeconds())));
        // The cast drops the fraction, so 2.5 hours are shown as 2.
        UITool.SetLocalizedString(maxOfflineTimeText, maxOfflineTimeString, text =>
            string.Format(text, (int)Hotel.CalcMaxOfflineHour()));
    }
}
