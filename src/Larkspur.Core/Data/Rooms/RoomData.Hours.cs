namespace Larkspur.Core.Data.Rooms;

// The room's opening periods, of which it has up to three.
public partial class RoomData
{
    /// <summary>Game seconds a day.</summary>
    public float TotalOpenTime => Periods.Sum(period => Math.Abs(CloseSecond(period) - OpenSecond(period)));

    private IEnumerable<int> Periods => Enumerable.Range(0, ConfigRoom.MaxTimeIndex).Where(Config.HasTime);

    public bool InOpenTime(float secondOfDay)
    {
        for (var period = 0; period < ConfigRoom.MaxTimeIndex; period++)
        {
            if (Tools.InTime(Config, period, secondOfDay))
                return true;
        }

        return false;
    }

    /// <summary>The time id at which the room next opens, which may be tomorrow.</summary>
    public int NextOpenTime(float secondOfDay) =>
        Config.GetOpenTime(Periods.FirstOrDefault(period => OpenSecond(period) > secondOfDay, 0));

    /// <summary>Looks at the first period only.</summary>
    public bool IsInDuty(TimeSpan time) => Tools.InTime(Config, 0, Tools.ToSeconds(time));

    /// <summary>Puts the room into the state it would have at that time of day.</summary>
    public virtual void AtTimeState(TimeSpan currentTime, TimeSpan passedTime) { }

    private int OpenSecond(int period) => Tools.ToSeconds(Config.GetOpenTime(period));

    private int CloseSecond(int period) => Tools.ToSeconds(Config.GetCloseTime(period));
}
