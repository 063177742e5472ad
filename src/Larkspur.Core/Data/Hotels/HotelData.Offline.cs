namespace Larkspur.Core.Data.Hotels;

// What the hotel earned and spent while the player was away.
public sealed partial class HotelData
{
    /// <summary>Null in a brand-new hotel, and once the result has been paid.</summary>
    [NonSerialized] public OfflineData? offlineData;

    public bool HasOfflineData => offlineData is not null;

    public bool HasOfflineResult => offlineData is { HasResult: true } && HotelTime.Data.HasRealTime;

    public bool CanOfflineCutCost => offlineData is { CanCut: true };

    /// <summary>How many times salaries fall due in a stretch of game time, given the time id at which the room closes.</summary>
    public static int CalcRoomSalaryTimes(TimeSpan start, TimeSpan pass, int closeTimeId)
    {
        var close = Tools.ToSeconds(closeTimeId);
        return pass.Days + (Tools.ToSeconds(start) >= close ? 1 : 0) + (Tools.ToSeconds(start + pass) >= close ? 1 : 0);
    }

    public static int CalcRoomSalaryTimes(float startSeconds, float passSeconds, int closeTimeId) =>
        CalcRoomSalaryTimes(TimeSpan.FromSeconds(startSeconds), TimeSpan.FromSeconds(passSeconds), closeTimeId);

    /// <summary>How long guests have stayed, counting no further than the check-out after their first night.</summary>
    public static TimeSpan CalcOldGuestsStayTime(TimeSpan checkIn, TimeSpan now)
    {
        if (now <= checkIn)
            return TimeSpan.Zero;

        var checkInDay = Math.Floor(checkIn.TotalDays);
        return now.Days == checkInDay
            ? now - checkIn
            : TimeSpan.FromDays(checkInDay + 1) + Tools.ToTimeSpan(ConfigGame.Config.checkOutTime) - checkIn;
    }

    public float CalcMaxOfflineHour() => HotelTime.CalcMaxOfflineHour();

    public double CalcOfflineGain(double gameDays, double rate) =>
        (GetGuestRoomStatsIncome() + GetServeRoomStatsIncome() + GetParkingHourGain()) * gameDays * rate;

    public double CalcOfflineCost(double gameDays, double rate) => (GetTotalSalary() + GetTotalAdCost()) * gameDays * rate;

    public void OnStart()
    {
        // One of them lengthens the time that counts.
        Deployer.Instance.RestoreSpecialOperators();
        CalcOfflineData();
    }

    /// <returns>False when the player was not away.</returns>
    public bool CalcOfflineData()
    {
        var clock = HotelTime.Data;
        if (offlineData is null || !clock.HasRealTime || clock.RealOfflineDays <= 0)
            return false;

        var rate = ConfigVariable.FindOfId(ConfigVariable.OfflineGemsProfit).AsFloat(4) / 100.0;
        var gameDays = clock.RealOfflineDays * TimeSystem.Instance.TimeScaleOriginal;
        offlineData.offlineTime = clock.CalcOfflineTime();
        offlineData.SetOriginGain(CalcOfflineGain(gameDays, rate));
        offlineData.SetOriginCost(CalcOfflineCost(gameDays, rate));
        return true;
    }

    public bool TryOfflineGemsDoubleGain(int gemCost, int times)
    {
        if (offlineData is not { CanDouble: true, HasGain: true } || !PlayerData.Data.EnoughGems(gemCost))
            return false;

        MsgHelper.Send("OfflineGemsDouble", _ =>
        {
            PlayerData.Data.AddGems(-gemCost, true);
            DoubleOfflineGain(times);
        });
        return true;
    }

    public void DoubleOfflineGain(int times) => offlineData?.DoubleGain(times);

    public void CutOfflineCost() => offlineData?.CutCost();

    /// <summary>Pays the result, once.</summary>
    public bool UseOfflineData()
    {
        if (offlineData is not { } result)
            return false;

        offlineData = null;
        GrantMoney(result.GetProfit, save: true);

        // Stamped together with the payment, or a crash would have the same absence paid again.
        HotelTime.Data.Save(result.HasResult);
        this.Save(false);
        return true;
    }

    /// <summary>The result of one absence. The player may multiply its gain once and have its cost waived once.</summary>
    public sealed class OfflineData
    {
        public double originTotalGain;
        public double originTotalCost;
        public double totalGain;
        public double totalCost;

        /// <summary>The real time that counted.</summary>
        public TimeSpan offlineTime;

        public double GetProfit => totalGain - totalCost;

        public bool CanDouble { get; private set; } = true;

        public bool CanCut { get; private set; } = true;

        public bool HasResult => totalCost > 0 || totalGain > 0;

        /// <summary>Without takings there is nothing for gems to multiply.</summary>
        public bool HasGain => originTotalGain > 0;

        public void SetOriginGain(double gain) => totalGain = originTotalGain = gain;

        public void SetOriginCost(double cost) => totalCost = originTotalCost = cost;

        public void CutCost()
        {
            CanCut = false;
            totalCost = 0;
        }

        public void DoubleGain(int times)
        {
            CanDouble = false;
            totalGain = originTotalGain * times;
        }

        public override string ToString() =>
            $"Gain:{UITool.ToCurrencyString(totalGain, "C")} Cost:{UITool.ToCurrencyString(totalCost, "C")}";
    }
}
