namespace Larkspur.Core.Ui.Main;

/// <summary>The heads-up screen, open under every other screen for as long as a hotel runs.</summary>
public sealed partial class UIMain : UIController<UIMain>
{
    /// <summary>The parts that show only while this screen has the focus.</summary>
    public SceneObject[] hiddenFeatures = [];

    public DoubleTime doubleTime = new();
    public UIActivityButton activityButton = null!;
    public Toast toast = new();
    public ProfitPopper profitPopper = new();

    /// <summary>The parent of effects that play over the buttons.</summary>
    public Canvas topCanvas = null!;

    public UIPocket pocket = null!;
    public Label rentPowerTime = null!;

    /// <summary>Its parent is the whole countdown widget.</summary>
    public Image rentPowerBar = null!;

    public override bool IsUpdate => false;

    public void ShowToast(string message, bool replace) => toast.Start(message, replace);

    public void PopMoneyProfit(RoomType room, float value) => profitPopper.Pop(room, value);

    public void ShowHiddenFeatures(bool show)
    {
        foreach (var feature in hiddenFeatures)
            feature.SetActive(show);
        if (show)
            PlayEnterAnimation();
    }

    /// <summary>Lifts the currency bar over a dialog whose coins fly into it.</summary>
    public void BringPocket2Front(bool sorting)
    {
        var bar = pocket.SceneObject.Require<Canvas>();
        bar.OverrideSorting = sorting;
        if (sorting)
            bar.Order = 1;
    }

    /// <summary>Tells the player of rentals that ran out while they were away.</summary>
    public static void CheckRentalReturns()
    {
        if (PowerRoomData.rentalReturned)
            UITool.ShowUIStringToast("Rent/PowerReturn", false);
        if (ItemData.rentalReturned)
            UITool.ShowUIStringToast("Rent/ItemReturn", false);
        PowerRoomData.rentalReturned = ItemData.rentalReturned = false;
    }

    protected override void OnAwake()
    {
        toast.ceiling = () => pocket.SceneObject.Widget().WorldRect.Bottom;
        profitPopper.Init();
        CreateRedDots();
        BindButtons();
    }

    protected override void OnOpen()
    {
        pocket.Init(this);
        WatchFeatureButtons();
        WatchRedDots();
        WatchRating();
        WatchSponsorOffers();
        activityButton.OnOpen();
        WatchDoubleTime();
        WatchPowerRent();
        WatchSponsorPulse();
        HotelData.Quest.StepQuest.Subscribe(quest => Show(btnMainQuest, quest is not null)).AddTo(closeDisposable);
        CameraController.Instance.ClickEvent.Subscribe(PlayClickFx).AddTo(closeDisposable);
        FeatureManager.Instance.OnFeatureChange.Prepend(FeatureManager.Instance)
            .Subscribe(features => Show(btnLuckyDraw, features.IsFeatureEnable(FeatureManager.LuckyDraw))).AddTo(closeDisposable);
    }

    protected override void OnFocus(bool focus)
    {
        if (focus)
        {
            if (Game.IsRunning)
            {
                QuestSystem.Instance.NotifyCompleteQuests(false);
                AchievementSystem.Instance.NotifyCompleteAchievements(false);
                CheckRentalReturns();
            }

            PlayerData.Data.DoubleTime.Subscribe(doubleTime.Update).AddTo(focusDisposable);
            pocket.Show(true);
        }

        // The toy box hands the focus back just after placing has begun, when the buttons must stay away.
        ShowHiddenFeatures(focus && !UIManager.Instance.Silent);
    }

    protected override void OnClose(bool destroy)
    {
        toast.Clear();
        if (destroy)
            DestroyRedDots();
    }

    protected override void OnState(UIStatus status)
    {
        if (status >= UIStatus.Suspended)
            profitPopper.Clear();
    }

    private void WatchDoubleTime()
    {
        doubleTime.Init();
        PlayerData.Data.Operators.Added.Subscribe(_ => doubleTime.UpdateButtonStatus()).AddTo(closeDisposable);
        doubleTime.UpdateButtonStatus();
    }

    private void WatchPowerRent()
    {
        if (HotelData.Data.FindRoomData<PowerRoomData>() is not { } room)
            return;

        // Each rental has a timer of its own.
        var ticking = new SerialDisposable().AddTo(closeDisposable);
        room.powerRent.OnChange.Subscribe(_ => Follow()).AddTo(closeDisposable);
        Follow();

        void Follow()
        {
            var rented = room.PowerInRent();
            ticking.Disposable = rented ? room.powerRent.Time!.second.Subscribe(ShowTimeLeft) : null;
            rentPowerBar.SetParentActive(rented);
        }

        void ShowTimeLeft(int seconds)
        {
            rentPowerTime.Text = Tools.Seconds2Localized2(seconds);
            rentPowerBar.Fill = seconds / room.powerRent.Length;
        }
    }
}
