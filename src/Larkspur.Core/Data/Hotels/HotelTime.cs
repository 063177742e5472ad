namespace Larkspur.Core.Data.Hotels;

/// <summary>Where the hotel's clock stands, and when the player last saw it.</summary>
[SaveData(SaveDataPath.Hotel)]
public sealed class HotelTime : SingleSaveData<HotelTime>
{
    /// <summary>Game second of the day.</summary>
    public float gameTime;

    /// <summary>Server ticks at the last save, or 0 in a hotel that has only just been made.</summary>
    public long realTime;

    public bool RecordRealTime { get; set; } = true;

    public bool HasRealTime => realTime != 0;

    /// <summary>Negative when the clock has been set back.</summary>
    public TimeSpan OfflineTime => Tools.TimeGone(realTime);

    /// <summary>The real days away that count.</summary>
    public double RealOfflineDays => CountedOfflineTime.TotalDays;

    private TimeSpan CountedOfflineTime =>
        TimeSpan.FromTicks(Math.Min(OfflineTime.Ticks, TimeSpan.FromHours(CalcMaxOfflineHour()).Ticks));

    /// <summary>The record, filled from the hotel record when the save is too old to have this file.</summary>
    public static HotelTime Load()
    {
        if (!Exist() && HotelData.Data is { gameTime: > 0 } or { realTime: not 0 })
        {
            Data.SetGameTime(HotelData.Data.gameTime);
            Data.SetRealTime(HotelData.Data.realTime);
        }

        return Data;
    }

    public static float CalcMaxOfflineHour() =>
        ConfigVariable.MaxOfflineHours()
        * (Deployer.Instance.GetSkillOp(SkillType.AddOfflineTime)?.GetSkillValue(SkillType.AddOfflineTime) ?? 1);

    /// <summary>The time away that counts, in whole seconds.</summary>
    public TimeSpan CalcOfflineTime() =>
        HasRealTime ? TimeSpan.FromSeconds(Math.Max(0, (long)CountedOfflineTime.TotalSeconds)) : TimeSpan.Zero;

    public override void OnBeforeSave()
    {
        // An unpaid result exists only in memory. The old stamp is what brings it back after a crash.
        if (HotelData.Data is not { HasOfflineResult: true })
            RecordOfflineTime();
    }

    public void RecordOfflineTime()
    {
        if (RecordRealTime)
            SetRealTime(Game.GetServerTime());
    }

    public void SetGameTime(float seconds)
    {
        gameTime = seconds;
        IsDirty = true;
    }

    public void SetRealTime(long ticks)
    {
        realTime = ticks;
        IsDirty = true;
    }
}
