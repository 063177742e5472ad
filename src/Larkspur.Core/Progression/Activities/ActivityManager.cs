namespace Larkspur.Core.Progression.Activities;

/// <summary>Opens and closes the weekly event by server time, and pays its prizes.</summary>
public sealed partial class ActivityManager : ClassGameSystem<ActivityManager>
{
    private readonly List<PlayerItem> _prizesToShow = [];
    private IDisposable? _starSubscriber;

    /// <summary>The activity whose window is open.</summary>
    public Reactive<Activity?> CurrActivity { get; } = new();

    /// <summary>The activity that waits for its start or for stars. It stays set while it is the current one.</summary>
    public Reactive<ForwardActivity?> NextActivity { get; } = new();

    /// <summary>Announces the manager whenever either of the two changes.</summary>
    public Reactive<ActivityManager> ActivityUpdate { get; private set; } = null!;

    public bool HasActivity => CurrActivity.Value is not null;

    public bool HasNextActivity => NextActivity.Value is not null;

    public bool IsInActivity => CurrActivity.Value is { IsCurrHotel: true };

    public static (ConfigActivity.Data Row, int Week) GetCurrActivityConfig(DateTime now)
    {
        var (row, week) = ConfigActivity.FindOfTime(now, ConfigActivity.FindDefault().mapId, error: true);
        return (row!, week);
    }

    public static bool IsActivityClosed(ConfigActivity.Data row)
    {
        var now = Game.GetServerDateTime();
        var start = StartOf(row, now);
        return now < start || now >= start + row.EndTime;
    }

    /// <summary>Whether the event hotel of that row can be entered now. It is this week's row that decides.</summary>
    public static bool CanStartActivity(ConfigActivity.Data row)
    {
        var thisWeek = ConfigActivity.FindOfTime(Game.GetServerDateTime(), row.mapId, error: false).row ?? row;
        return StarsMissing(thisWeek) <= 0 && !IsActivityClosed(thisWeek);
    }

    public void OnStart()
    {
        CheckActivities();
        OnActivityStart();
    }

    /// <summary>Works out this week's activity; true when it is open.</summary>
    public bool CheckActivities()
    {
        var now = Game.GetServerDateTime();
        var row = GetCurrActivityConfig(now).Row;
        _starSubscriber?.Dispose();
        if (StarsMissing(row) is > 0 and var missing)
        {
            SetForwardActivity(new ForwardActivity(row, star: missing));
            _starSubscriber = HotelData.Data.stars.Skip(1).Where(_ => StarsMissing(row) <= 0).Subscribe(_ => CheckActivities());
            return false;
        }

        var start = StartOf(row, now);
        var end = start + row.EndTime;
        if (now < start)
            SetForwardActivity(new ForwardActivity(row, startTime: start, time: new ReactiveSecond(Seconds(start - now))));
        else if (now < end)
            SetCurrentActivity(row, start, end, end - now);
        else
            Dbg.Error("未找到可用活动");
        return now >= start && now < end;
    }

    public void OnActivityStart()
    {
        if (!HotelData.Data.IsActivity)
            return;
        HotelData.Data.activityData.OnGoal -= ActivityPhaseReward;
        HotelData.Data.activityData.OnGoal += ActivityPhaseReward;
    }

    public void SetForwardActivity(ForwardActivity activity) => NextActivity.Value = activity;

    public void SetCurrentActivity(ConfigActivity.Data row, DateTime start, DateTime end, TimeSpan timeLeft)
    {
        CurrActivity.Value = new Activity(row, start, end, new ReactiveSecond(Seconds(timeLeft)));
        HotelData.Data.SetActivity(row);
        OnActivityStart();
    }

    /// <summary>
    /// Follows the server's clock, not the frame's: the game stands still when it is minimised, and the week does not.
    /// </summary>
    public void UpdateActivity(float deltaTime)
    {
        var now = Game.GetServerDateTime();
        if (CurrActivity.Value is { } current)
        {
            current.timeLeft.SetTime(Seconds(current.endTime - now));
            if (now >= current.endTime)
                CloseActivity();
        }
        else if (NextActivity.Value is { time: { } countdown } next)
        {
            countdown.SetTime(Seconds(next.startTime - now));
            var end = next.startTime + next.Length;
            if (now >= next.startTime)
                SetCurrentActivity(next.config, next.startTime, end, end - now);
        }
    }

    public void ActivityPhaseReward(ActivityData activity)
    {
        if (!IsInActivity || activity.CurrReward is not { } prize || !DataHelper.AddPlayerItems(prize))
            return;

        // One earning can pass several goals; their prizes then follow one another in one dialog. A guide's gift can pass one
        // too, and the dialog waits for the guide to end rather than cover what it points at.
        _prizesToShow.Add(prize);
        if (_prizesToShow.Count == 1)
            MainThread.NextFrame(() => GameFeatures.Locker.Invoke(OpenPrizes));
        Telecaster.Instance.SendT("ActivityReward", activity);
    }

    protected override void OnAwake()
    {
        ActivityUpdate = new Reactive<ActivityManager>(this);
        CurrActivity.Skip(1).Subscribe(_ => ActivityUpdate.ForceNotify());
        NextActivity.Skip(1).Subscribe(_ => ActivityUpdate.ForceNotify());
    }

    protected override void OnDestroy()
    {
        CurrActivity.Value = null;
        _starSubscriber?.Dispose();
    }

    /// <summary>Weeks begin on Sunday at midnight.</summary>
    private static DateTime StartOf(ConfigActivity.Data row, DateTime now) =>
        now.Date.AddDays(-(int)now.DayOfWeek) + row.StartTime;

    private static float Seconds(TimeSpan span) => (float)Math.Max(0, span.TotalSeconds);

    private static int StarsMissing(ConfigActivity.Data row) =>
        ConfigMap.FindOfId(row.mapId).openStar - HotelData.CountingStandardStars().Earned;

    private void CloseActivity()
    {
        if (IsInActivity)
            UIMessage.ShowAsSingle("UIMain", "Activity/End", () => Game.Instance.StartLastStandardHotel());

        // The one that was waiting is this one, and must not open a second time.
        NextActivity.Value = null;
        CurrActivity.Value = null;
    }

    private void OpenPrizes() => UIReward.OpenReward(ShowPrizes);

    private void ShowPrizes(UIReward dialog)
    {
        foreach (var prize in _prizesToShow)
            dialog.AddReward(prize.type, prize.id, prize.num);
        _prizesToShow.Clear();
        dialog.ShowFirstReward();
    }
}
