/*
 * Ties the main screen's buttons to what they open and decides which of them show. BindButtons
 * attaches the plain click handlers, while the Watch methods set the first visibility and then
 * follow tutorial, rating and hotel signals. Those subscriptions go into closeDisposable and end
 * when it is disposed, so the Watch methods must run again after that.
 */
namespace Larkspur.Core.Ui.Main;

// What each button opens, and when it shows.
public sealed partial class UIMain
{
    public Button btnClean = null!;
    public Button btnMoney = null!;
    public Button btnNight = null!;
    public Button btnStats = null!;
    public Button btnSelect = null!;
    public Button btnQuest = null!;
    public Button btnOperator = null!;
    public Button btnRate = null!;
    public Button btnSchool = null!;
    public Button btnJigsaw = null!;
    public Button btnToy = null!;
    public Button btnMainQuest = null!;
    public Button btnLuckyDraw = null!;
    public Button btnMiniGame = null!;

    public void OnClickBuild() => UIHotelManage.OpenBuild(null);

    public void OnClickAd() => UIHotelManage.OpenUI(screen => screen.OpenAsAd());

    public void OnClickSetting() => UISetting.OpenUI();

    public void ShowRateButton(bool show) => Show(btnRate, show);

    public void ShowSponsorMoney(bool show) => Show(btnMoney, show);

    public void ShowSponsorClean(bool show) => Show(btnClean, show);

    public void ShowSponsorNight(bool show) => Show(btnNight, show);

    /// <summary>These features arrive with their tutorials.</summary>
    public void UpdateTutorialBindingButtons()
    {
        // Reads the features as they are now, so it has to be called again after they change;
        // school and operator share one condition.
        var features = FeatureManager.Instance;
        Show(btnJigsaw, features.IsPetEnable());
        Show(btnSchool, features.IsOperatorEnable());
        Show(btnOperator, features.IsOperatorEnable());
        Show(btnToy, features.IsToyEnable());
    }

    private static void Show(Button button, bool show) => button.SceneObject.SetActive(show);

    private static void OfferSponsor(string placement, Action<UISponsor> page)
    {
        // IsAdReady itself shows a toast when no video is ready, so a click that opens nothing
        // still gets an answer.
        if (UITool.IsAdReady(placement))
            UISponsor.OpenUI(page);
    }

    /// <summary>
    /// Handlers on Clicked add up and are not removed here: a second call on the same buttons would
    /// run each action twice per click.
    /// </summary>
    private void BindButtons()
    {
        btnQuest.Clicked += () => UIQuest.OpenUI();
        doubleTime.button.Clicked += () => UIDoubleTime.OpenUI();
        btnRate.Clicked += () => UIRating.OpenUI();
        btnSchool.Clicked += () => UIManager.Instance.OpenUI<UISchool>();
        btnMiniGame.Clicked += () => Game.Instance.StartMiniGame();
        btnToy.Clicked += () => UIToyBox.OpenUI();
        btnJigsaw.Clicked += () => UIJigsaw.OpenUI();
        btnMainQuest.Clicked += () => UIMainQuest.OpenUI();
        btnOperator.Clicked += () => UIOperator.OpenBag(null);
        btnLuckyDraw.Clicked += () => UILuckyDraw.OpenUI();
        btnMoney.Clicked += () => SponsorManager.Instance.OnClickSponsorMan();
        btnNight.Clicked += () => OfferSponsor(AdName.NightAd, screen => screen.AsNightPage());
        btnClean.Clicked += () => OfferSponsor(AdName.CleanAd, screen => screen.AsCleanPage());
    }

    private void WatchFeatureButtons()
    {
        // Checked once per call and strictly: a hotel whose id equals startStageId does not show
        // the button.
        Show(btnMiniGame, HotelData.HotelId > ConfigGame.Config.startStageId);
        btnStats.Clicks.Subscribe(_ => UIHotelManage.OpenUI(screen => screen.OpenAsStats())).AddTo(closeDisposable);
        btnSelect.Clicks.Subscribe(_ => UIHotelSelector.OpenUI()).AddTo(closeDisposable);
        GuideSystem.OnTutorial.Subscribe(_ => UpdateTutorialBindingButtons()).AddTo(closeDisposable);
        UpdateTutorialBindingButtons();
    }

    private void WatchRating()
    {
        // Once the player has rated, the button is hidden and nothing is subscribed, so no later
        // rating value can bring it back.
        if (PlayerData.Data.Rated)
        {
            ShowRateButton(false);
            return;
        }

        // TriggerUserRating is asked only while the rating is 0, because && stops at the first
        // false.
        PlayerData.Data.UserRating.Subscribe(rating => ShowRateButton(rating == 0 && SdkLoader.TriggerUserRating()))
            .AddTo(closeDisposable);
    }

    private void WatchSponsorOffers()
    {
        // The state object is taken once, so both subscriptions stay with it; if HotelState is
        // replaced, this must run again.
        var hotel = HotelManager.Instance.HotelState;
        ShowSponsorMoney(false);
        hotel.IsAllGuestsSlept.Subscribe(ShowSponsorNight).AddTo(closeDisposable);
        hotel.SpeedCleanEnabled.Subscribe(ShowSponsorClean).AddTo(closeDisposable);
    }
}
