/*
 * Brings the loaded hotel to life, ticks it and tears it down. HotelStart sets _active, starts the
 * systems one after another and returns a task tied to the main screen, while OnHotelStartComplete
 * holds the checks that may put something on top of that screen. OnUpdate then drives the frame,
 * with _active deciding whether the economy moves or only the scenery. End clears that flag before
 * it destroys the records the update reads.
 */
namespace Larkspur.Core.Hotel;

/// <summary>Runs the loaded hotel: starts its systems in order, drives them every frame and ends them.</summary>
public sealed partial class HotelManager : GameSystem<HotelManager>, IGameLooper
{
    private readonly GuestGenerator _guestGenerator = new();
    private bool _active;

    public HotelState HotelState { get; set; } = new();

    /// <summary>
    /// Looked up on each use, so nothing here holds on to a record that End has destroyed.
    /// </summary>
    private static HotelData Hotel => HotelData.Data;

    /// <summary>While inactive no guests come and no timers run. Trees and the camera go on.</summary>
    public void SetActive(bool active) => _active = active;

    /// <summary>Completes when the main screen has opened.</summary>
    public Task HotelStart()
    {
        _active = true;
        _guestGenerator.Init(this);

        // A running campaign was announced while the hotel loaded, before the generator was listening.
        _guestGenerator.OnGuestTrafficChange(Hotel);
        NightSystem.Instance.StartSystem();
        SchedulerManager.Instance.StartSchedulers();
        RegisterHotelEvents();
        RedDotSystem.Initialize();
        SponsorManager.CreateIfNull().Init();
        QuestSystem.Instance.StartSystem();
        AchievementSystem.Instance.StartSystem();
        ActivityManager.Instance.OnStart();
        ToySystem.Instance.Build();
        return StartPreLaunchUI();
    }

    public void OnHotelStartComplete()
    {
        GuideSystem.CheckStart();
        // Both popup checks go through the locker, but the quest and achievement notices are not
        // handed to it: if it is not free at this moment, they are skipped here.
        GameFeatures.Locker.Invoke(CheckNewActivity);
        GameFeatures.Locker.Invoke(CheckOfflineCounts);
        if (GameFeatures.Locker.IsFree)
            CheckQuestAchievement();
        CharityFunds();
    }

    public void End()
    {
        _active = false;
        // Must come before HotelData.Destroy, because taking a group down also edits the guest
        // records in HotelData.
        DestroyAllGroups();
        HotelData.Destroy();
        PlayerData.Destroy();
        SponsorManager.DestroyGameObject();
    }

    public void OnUpdate(float delta)
    {
        if (_active)
        {
            HotelOpenUpdate(delta);
            PlayerData.Data.Update(delta);
            SponsorManager.Instance.OnUpdate(delta);
            ActivityManager.Instance.UpdateActivity(delta);
            SaveSystem.Instance.SaveUpdate(delta);
        }

        TreeManager.Tick();
        CameraController.Instance.OnUpdate(delta);
    }

    public void HotelOpenUpdate(float delta)
    {
        // Closing hours stop only new arrivals; player data, sponsors, activities and saving still
        // tick.
        if (Hotel.IsOpening())
            _guestGenerator.OnUpdate(delta);
    }

    public void CheckOfflineCounts()
    {
        // A few minutes away are paid without a word: a welcome back after seconds has nothing to tell.
        if (Hotel is { HasOfflineResult: true, offlineData: { } result }
            && result.offlineTime < TimeSpan.FromMinutes(ConfigVariable.MinOfflineMinutes()))
        {
            // Strictly below the minimum: with a minimum of 5 minutes, 4 minutes away are settled
            // here silently, while exactly 5 go on to the offline screen.
            Hotel.UseOfflineData();
            return;
        }

        OnceMainScreenIsAlone(() => Hotel.HasOfflineResult, () => UIOffline.OpenUI());
    }

    private static void CheckNewActivity() =>
        OnceMainScreenIsAlone(() => Hotel.IsNewActivityWeek, () => UIMessage.ShowAsSingle("UIString", "Activity/NewRound"));

    /// <summary>
    /// Tests the condition twice, once to avoid queueing a pointless popup and again when its turn
    /// comes, since the result may have been used up meanwhile.
    /// </summary>
    private static void OnceMainScreenIsAlone(Func<bool> stillDue, Action popup)
    {
        if (!stillDue())
            return;

        UITool.UIMainOnlyAction(() =>
        {
            if (stillDue())
                popup();
        });
    }

    private static void CheckQuestAchievement()
    {
        QuestSystem.Instance.NotifyCompleteQuests(rightNow: false);
        AchievementSystem.Instance.NotifyCompleteAchievements(rightNow: false);
    }

    private static Task StartPreLaunchUI()
    {
        // Completed by the request's onEnd and not by what OpenUI returns, which is dropped.
        // TrySetResult tolerates a second onEnd, where SetResult would throw.
        var opened = new TaskCompletionSource<bool>();
        var request = new UIOpenData { name = "UIMain", onEnd = () => opened.TrySetResult(true) };
        if (Hotel.IsActivity)
        {
            request.address = "UIMain_Activity";
            request.afterOpen =
                screen => screen.GameObject!.FindInChildren<UIActivityProcessor>(includeInactive: true)?.OnStart();
        }

        _ = UIManager.Instance.OpenUI(request);
        return opened.Task;
    }

    /// <summary>Bails out a player who has run out of coins, as often as the tuning allows.</summary>
    private static void CharityFunds()
    {
        HotelData hotel = Hotel;
        HotelData.Coin.RCoin.Subscribe(coins =>
        {
            // The grant changes the very balance being watched. Once it is positive the first test
            // returns, so BrokenCharity is consulted only at zero coins or below.
            if (coins > 0 || !PlayerData.Data.BrokenCharity())
                return;

            var grant = ConfigVariable.GetCharityCoin();
            UITool.ShowLocalizedToast("UIString", "CharityFunds", true, text => text + UITool.ToCurrencyStringC0(grant));
            hotel.AddMoney(grant, true);
        });
    }

    /// <summary>
    /// Checks sleep at closing time as well, because a hotel without guests has nobody to trigger
    /// it, yet counts as all asleep and may offer the skip.
    /// </summary>
    private void RegisterHotelEvents() =>
        TimeSystem.Instance.AddTimeEvent(
            new TimeAction { timeId = Hotel.Config.closeTime, action = UpdateGuestSleep, target = this });
}
