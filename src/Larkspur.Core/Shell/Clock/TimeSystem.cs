namespace Larkspur.Core.Shell.Clock;

/// <summary>
/// The hotel's clock: a game hour takes 30 real seconds. It moves one game second at a time, because its events wait
/// for exact seconds and a frame covers about two.
/// </summary>
public sealed partial class TimeSystem : ClassGameSystem<TimeSystem>, IGameLooper
{
    /// <summary>The clock's step, in game seconds.</summary>
    public const int TimeSnap = 1;

    /// <summary>The time id of a day's last second.</summary>
    public const int EndTimeOfDay = 235959;

    /// <summary>Game seconds per real second.</summary>
    public float timeScale = 120;

    private TimeSpan _nowTime;

    /// <summary>Game seconds gathered but not yet stepped; under 1 between frames.</summary>
    private float _timeDelta;

    /// <summary>Raised when <see cref="Now"/> is set, and once in each frame that moves the clock.</summary>
    public event Action<TimeSpan>? OnTimeChange;

    /// <summary>Game seconds since the clock was started.</summary>
    public static float totalTime { get; private set; }

    /// <summary>Game seconds of the last frame in which the clock ran.</summary>
    public static float deltaTime { get; private set; }

    /// <summary>The second of the day.</summary>
    public static int seconds { get; private set; }

    /// <summary>The time of day as HHMMSS.</summary>
    public static int timeId { get; private set; }

    /// <summary>The day and its time as DHHMMSS.</summary>
    public static int dayTimeId { get; private set; }

    public bool Active { get; set; }

    /// <summary>Days count from the one on which the clock was started.</summary>
    public TimeSpan Now
    {
        get => _nowTime;
        set
        {
            _nowTime = value;
            OnTimeChange?.Invoke(value);
        }
    }

    public int Hour => seconds / 3600;

    /// <summary>The scale the clock woke with. Conversions use it, so a passing speed-up changes no price or timer.</summary>
    public float TimeScaleOriginal { get; private set; }

    /// <summary>Starts the clock on day 0 at that second of the day.</summary>
    public void InitTime(float gameTime)
    {
        totalTime = 0;
        SetTime(TimeSpan.FromSeconds((int)gameTime));
        Active = true;
    }

    public void SetTimeScale(float ts) => timeScale = ts;

    public void SubscribeTime(Action<TimeSpan> handler)
    {
        OnTimeChange += handler;
        handler(Now);
    }

    /// <summary>Fires the list of that very second, and nothing in between.</summary>
    public void SetTime(TimeSpan time)
    {
        SetTimeInternal(time);
        OnTimeChange?.Invoke(_nowTime);
    }

    public void AddTime(int hours, int minutes, int seconds) => AddTime(new TimeSpan(hours, minutes, seconds));

    public void AddTime(TimeSpan span) => SetTime(Now + span);

    /// <summary>Moves <see cref="Now"/> alone: the time-of-day values stay and nothing fires.</summary>
    public void SetTimeBySeconds(int second) => Now = TimeSpan.FromSeconds(second);

    /// <summary>
    /// Jumps forward to the next time the clock shows the target's time of day. The target's own list fires first, then
    /// each list from the starting second on. No repeating list fires: the caller books what the skipped hours earn.
    /// </summary>
    public void JumpTime(TimeSpan targetTime)
    {
        var start = Now;
        var skipped = (targetTime.ToSeconds() - start.ToSeconds() + Tools.SecondsPerDay) % Tools.SecondsPerDay;
        SetTime(start + TimeSpan.FromSeconds(skipped));
        for (var second = 0; second < skipped; second++)
            PushTimeEvent(start + TimeSpan.FromSeconds(second));
    }

    /// <summary>The <see cref="dayTimeId"/> the clock will show after that much real time.</summary>
    public int RealTime2DayTimeId(TimeSpan realTime) =>
        Tools.ToDayTimeId(Now.ToDaySeconds() + ToGameSeconds(realTime.ToDaySeconds()));

    public float ToRealTime(float gameTime) => gameTime / TimeScaleOriginal;

    public int ToGameSeconds(int realSeconds) => (int)((double)TimeScaleOriginal * realSeconds);

    public bool InSleepTime() => InSleepTime(seconds);

    /// <summary>The sleeping hours never wrap at midnight.</summary>
    public bool InSleepTime(int time) =>
        Tools.ToSeconds(ConfigGame.Config.sleepTime) <= time && time < Tools.ToSeconds(ConfigGame.Config.getUpTime);

    /// <summary>Whether that time id comes after the present time of day.</summary>
    public bool IsAfter(int formatTime) => seconds < Tools.ToSeconds(formatTime);

    public void OnUpdate(float delta)
    {
        if (Active)
            TimeUpdate(timeScale * delta);
    }

    protected override void OnAwake()
    {
        TimeScaleOriginal = timeScale;
        _timeEvents[(int)TimeType.Minute] = _everyMinuteEvents;
        _timeEvents[(int)TimeType.Hour] = _everyHourEvents;
        _timeEvents[(int)TimeType.Day] = _everyDayEvents;
    }

    protected override void OnDestroy()
    {
        Active = false;
        _timeEvents.Clear();
    }

    private void TimeUpdate(float gameSeconds)
    {
        if (gameSeconds <= 0)
            return;

        deltaTime = gameSeconds;
        totalTime += gameSeconds;
        _timeDelta += gameSeconds;
        if (_timeDelta < TimeSnap)
            return;

        while (_timeDelta >= TimeSnap)
        {
            _timeDelta -= TimeSnap;
            var next = _nowTime + TimeSpan.FromSeconds(TimeSnap);
            SetTimeInternal(next);
            FireRepeatingEvents(next.ToSeconds());
        }

        OnTimeChange?.Invoke(_nowTime);
    }

    // Everything a callback can read is in place before the first callback runs.
    private void SetTimeInternal(TimeSpan time)
    {
        _nowTime = time;
        timeId = time.ToTimeId();
        dayTimeId = time.ToDayTimeId();
        seconds = time.ToSeconds();
        HotelTime.Data.SetGameTime(seconds);
        TimeIdEventInvoke(time);
    }
}
