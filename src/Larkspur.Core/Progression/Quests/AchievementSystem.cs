/*
 * Sets a watcher for each achievement whose reward is not yet taken, and completes it when its
 * condition holds. StartSystem drops the old watchers and passes each row to RegisterAchievements,
 * which picks a method by type. Those methods hand a condition and a stream of changes to Watch,
 * or go straight to CompleteOnFirst, and both end in CompleteAchievement. Rewards are shown
 * separately, one dialog per request. Hotel ids are compared at registration, so StartSystem has
 * to run again for another hotel.
 */
namespace Larkspur.Core.Progression.Quests;

/// <summary>
/// Watches the game for every achievement not yet rewarded. Those of one hotel are watched only while it is open.
/// </summary>
public sealed class AchievementSystem : ClassGameSystem<AchievementSystem>
{
    private CompositeDisposable _achievementDisposable = [];

    private static PlayerData Player => PlayerData.Data;

    public void StartSystem()
    {
        _achievementDisposable.Dispose();
        // A disposed CompositeDisposable disposes whatever is added to it later, so new watchers
        // need a fresh one.
        _achievementDisposable = [];
        foreach (var row in ConfigAchievement.FindAll().Where(row => Player.GetAchievementStatus(row.id) != QuestStatus.End))
            RegisterAchievements(row);
    }

    public void RegisterAchievements(ConfigAchievement.Data row)
    {
        Action<ConfigAchievement.Data>? register = row.type switch
        {
            AchievementType.HotelStar => HotelStarAchievement,
            AchievementType.HotelEarn => HotelEarnAchievement,
            AchievementType.HotelBroke => HotelBrokeAchievement,
            AchievementType.ActiveAd => ActiveAdAchievement,
            AchievementType.ManagerGets => MangerGetsAchievement,
            AchievementType.TotalGems => TotalGemsAchievement,
            _ => null,
        };
        // A type with no method leaves this null, and the row is passed over without an error.
        register?.Invoke(row);
    }

    public void CompleteAchievement(ConfigAchievement.Data row)
    {
        // The announcement goes out only when ForwardAchievement returns a record; the listeners
        // below are removed either way.
        if (Player.ForwardAchievement(row, QuestStatus.Complete) is { } record)
            Telecaster.Instance.SendT(record);
        Telecaster.Instance.UnRegisterAllByTarget(row);
    }

    /// <summary>Shows a waiting reward now, or once the main screen is alone.</summary>
    public void NotifyCompleteAchievements(bool rightNow)
    {
        if (rightNow)
            DoNotifyCompleteAchievements();
        else
            UITool.UIMainOnlyAction(DoNotifyCompleteAchievements);
    }

    public void DoNotifyCompleteAchievements()
    {
        if (!RewardPacing.MayOpen(AskAgain))
            return;

        // Takes the first match only, and skips hidden achievements, so those never open a dialog
        // here.
        var waiting = Player.Achievements.FirstOrDefault(record => record.status == QuestStatus.Complete && !record.Config.Hide);
        if (waiting is not null)
            UIQuestReward.OpenUI(dialog => dialog.AsAchievement(waiting));
    }

    private static void AskAgain()
    {
        // Runs as a callback, possibly after the system has gone, so it checks for an instance
        // before using it.
        if (HasInstance)
            Instance.NotifyCompleteAchievements(false);
    }

    protected override void OnDestroy() => _achievementDisposable.Dispose();

    private void HotelStarAchievement(ConfigAchievement.Data row)
    {
        if (row.GetTarget<ConfigAchievement.HotelStarTarget>() is { } target && target.hotelId == HotelData.HotelId)
            Watch(row, HotelData.Data.stars, () => HotelData.Data.Stars >= target.starRequire);
    }

    private void HotelEarnAchievement(ConfigAchievement.Data row)
    {
        if (row.GetTarget<ConfigAchievement.HotelEarnTarget>() is { } target && target.hotelId == HotelData.HotelId)
            Watch(row, HotelData.Coin.RCoin, () => HotelData.Coin.totalEarn >= target.totalEarn);
    }

    // A hotel that starts with an empty purse has not gone broke: the coins must drop.
    private void HotelBrokeAchievement(ConfigAchievement.Data row) =>
        CompleteOnFirst(row, HotelData.Coin.RCoin.Skip(1).Where(coins => coins <= 0));

    private void ActiveAdAchievement(ConfigAchievement.Data row)
    {
        if (row.GetTarget<ConfigAchievement.ActiveAdTarget>() is not { } target)
            return;
        // Turns the ad message into a stream that Watch can follow. The condition reads the
        // hotel's ad data, not the message's payload.
        var started = new Subject<AdsData>();
        // Listens only if Watch has to wait; an achievement completed at once would otherwise gain
        // a listener after its clean-up.
        if (Watch(row, started, () => HotelData.Data.adData.AdType == target.adType))
            Telecaster.Instance.Register<AdsData>(Msg.StartAd, started.OnNext, row);
    }

    private void MangerGetsAchievement(ConfigAchievement.Data row)
    {
        if (row.GetTarget<ConfigAchievement.ManagerGetsTarget>() is { } target)
            Watch(row, Player.Operators.Added, () => Player.Operators.Count >= target.count);
    }

    private void TotalGemsAchievement(ConfigAchievement.Data row)
    {
        if (row.GetTarget<ConfigAchievement.TotalGemsTarget>() is { } target)
            Watch(row, Player.Gems.RGems, () => Player.TotalGems >= target.gems);
    }

    /// <summary>Completes the achievement now, or at the first change that meets it. True when it has to wait.</summary>
    private bool Watch<T>(ConfigAchievement.Data row, Observable<T> changes, Func<bool> isMet)
    {
        // With a goal of 100 gems and a total of 120, this completes during registration; with 80
        // it waits for a change that brings the total to 100 or more.
        if (isMet())
        {
            CompleteAchievement(row);
            return false;
        }
        CompleteOnFirst(row, changes.Where(_ => isMet()));
        return true;
    }

    /// <summary>
    /// Take(1) ends the subscription at the first match, so later changes cannot complete the row
    /// again; the shared disposable cancels those still waiting.
    /// </summary>
    private void CompleteOnFirst<T>(ConfigAchievement.Data row, Observable<T> met) =>
        _achievementDisposable.Add(met.Take(1).Subscribe(_ => CompleteAchievement(row)));
}
