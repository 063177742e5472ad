namespace Larkspur.Core.Progression.Prizes;

/// <summary>The player's daily check-ins. A new day begins at midnight, server time.</summary>
[SaveData(SaveDataPath.Player)]
public sealed class CheckInData : SingleSaveData<CheckInData>
{
    public const int NextDayHour = 0;
    public const int MaxDays = int.MaxValue;

    /// <summary>How many check-ins there have been.</summary>
    public int day;

    /// <summary>The ticks of the midnight before the last one.</summary>
    public long lastCheckInTime;

    public bool CanCheckIn() => day == 0 || (day != MaxDays && (lastCheckInTime == 0 || Tools.IsMoreThan1Day(lastCheckInTime)));

    /// <summary>Counts today, and grants and returns its reward, multiplied by an x above 1.</summary>
    public PlayerItem? CheckIn(float x)
    {
        if (day < MaxDays)
            day++;
        lastCheckInTime = Game.GetServerDateTime().Date.AddHours(NextDayHour).Ticks;
        this.Save(true);
        return CheckInReward(day, x);
    }

    public static PlayerItem? CheckInReward(int dayIndex, float x)
    {
        var reward = ConfigCheckIn.FindOfDay(dayIndex).Reward;
        if (x > 1)
        {
            reward = reward?.Copy();
            reward?.AmountX(x);
        }
        DataHelper.AddPlayerItems([reward]);
        return reward;
    }
}
