/*
 * Shows the terms of one kind of campaign at a time, and starts or stops it. The Select methods
 * for the four kinds all end in SelectAd, which stores the config row that the start and stop
 * handlers act on later. After either action the manager's callback runs OnStart, which sets the
 * remembered tab again so that the panel is redrawn.
 */
namespace Larkspur.Core.Screens.Management;

/// <summary>The Advertising tab: the four kinds of campaign, of which the hotel runs at most one.</summary>
public sealed class UIAdvertisement : Component
{
    public Label people = null!, hourCost = null!, title = null!, description = null!, startPrice = null!;

    /// <summary>Patterns with one placeholder.</summary>
    public LocalizedText peopleString = null!, hourCostString = null!;

    public SceneObject stopButton = null!;

    private Toggle? _currTag;
    private ConfigAd.Data? _currAdConfig;
    private IDisposable? _priceWatcher;

    /// <summary>
    /// Falls back to the first toggle found only while no tab is remembered, so coming back keeps
    /// the earlier choice.
    /// </summary>
    public void OnStart() => UITool.SetToggle(_currTag ??= SceneObject.FindInChildren<Toggle>()!, true, true);

    public void SelectTag(Toggle tag) => _currTag = tag;

    public void SelectNewspaper(bool open) => SelectIf(open, AdType.Newspaper);

    public void SelectRadio(bool open) => SelectIf(open, AdType.Radio);

    public void SelectTv(bool open) => SelectIf(open, AdType.Tv);

    public void SelectInternet(bool open) => SelectIf(open, AdType.Network);

    public void SelectAd(AdType type)
    {
        // The field is assigned even when no row is found. It is then null, the labels stay as
        // they were, and the start and stop handlers do nothing.
        if ((_currAdConfig = ConfigAd.FindOfType(type)) is not { } row)
            return;

        UITool.SetLocalizedString(people, peopleString, text => string.Format(text, UITool.ToPercentString(row.flow, false)));
        UITool.SetLocalizedString(hourCost, hourCostString,
            text => string.Format(text, UITool.ToCurrencyString(row.hourCost, "C")));
        (title.Text, description.Text, startPrice.Text) = (row.name, row.desc, UITool.ToCurrencyString(row.price, "C"));

        var running = HotelData.Data.adData.AdType == type;
        // The button is reached through its price label, which must therefore remain its direct
        // child.
        var startButton = startPrice.SceneObject.Parent!;
        startButton.SetActive(!running);
        stopButton.SetActive(running);
        // The previous watcher holds another row's price and would go on driving the same button
        // beside the new one.
        _priceWatcher?.Dispose();
        _priceWatcher = UITool.SubscribeToCost(PlayerItemType.Coin, startButton, row.price);
    }

    public void OnClickStartAd()
    {
        if (_currAdConfig is not null)
            HotelManager.Instance.StartAd(_currAdConfig.id, _ => OnStart());
    }

    public void OnClickStopAd()
    {
        if (_currAdConfig is not null)
            HotelManager.Instance.StopAd(_currAdConfig.id, _ => OnStart());
    }

    protected override void OnDisabled() => _priceWatcher?.Dispose();

    private void SelectIf(bool open, AdType type)
    {
        // A tab being left passes false and must not draw over the one being entered.
        if (open)
            SelectAd(type);
    }
}
