using System.Globalization;

namespace Larkspur.Core.Config.Features;

/// <summary>The weekly events. The rows of one event hotel follow each other by id, a week each, and then start over.</summary>
[Config(preload = true)]
public sealed class ConfigActivity : ConfigSource<ConfigActivity, ConfigActivity.Data>
{
    public const int MaxGoalCount = 3;

    public static Data? FindOfMap(int mapId) => FindFirst(mapId, static (row, mapId) => row.mapId == mapId);

    public static Data FindDefault() => FindAll()[0];

    /// <summary>Whole weeks since the Sunday on or before the base time of the rotation's first row.</summary>
    public static int GetWeekOf(DateTime date, Data first)
    {
        if (!DateTime.TryParse(first.baseTime, CultureInfo.InvariantCulture, out var baseTime))
            return 0;
        var sunday = baseTime.AddDays(-(int)baseTime.DayOfWeek);
        return (date - sunday).Days / 7;
    }

    public static int GetWeekOf(DateTime date, int mapId) => FindOfMap(mapId) is { } first ? GetWeekOf(date, first) : 0;

    public static Data? NextWeek(Data? row) => row is null ? null : FindOfId(row.id + 1, error: false) ?? FindOfMap(row.mapId);

    /// <summary>The activity of the week that holds the date, and that week's number.</summary>
    public static (Data? row, int week) FindOfTime(DateTime date, int mapId, bool error)
    {
        var row = FindOfMap(mapId);
        var week = GetWeekOf(date, mapId);
        for (var i = 0; i < week; i++)
            row = NextWeek(row);

        if (row is null && error)
            throw new ConfigException($"没有符合条件的活动,请检查配置:{date.ToString(CultureInfo.InvariantCulture)},{mapId}");
        return (row, week);
    }

    /// <summary>Visits, once each, the activities whose first week has come by the date.</summary>
    public static void MoveOver(DateTime date, Action<Data> onMove)
    {
        foreach (var map in ConfigMap.FindAll())
        {
            if (FindOfMap(map.id) is not { } first)
                continue;

            var row = first;
            for (var weeksLeft = GetWeekOf(date, first); weeksLeft >= 0; weeksLeft--)
            {
                onMove(row);
                row = NextWeek(row)!;
                if (row == first)
                    break;
            }
        }
    }

    public sealed class Data : IConfigData, IJsonCells
    {
        public int id;
        [RowOf(typeof(ConfigMap))] public int mapId;

        /// <summary>The start of the rotation, as month/day/year hours:minutes:seconds.</summary>
        public string baseTime = "";

        /// <summary>How long after the start of its week the activity opens, as [days.]hours:minutes[:seconds].</summary>
        public string startTime = "";

        /// <summary>How long it then lasts: a length, not a time.</summary>
        public string endTime = "";

        public double goal1, goal2, goal3;
        public string prize1 = "", prize2 = "", prize3 = "";

        private PlayerItem? _prize1, _prize2, _prize3;

        public int GetId => id;

        public PlayerItem? Prize1 => _prize1 ??= PlayerItem.Parse(prize1);

        public PlayerItem? Prize2 => _prize2 ??= PlayerItem.Parse(prize2);

        public PlayerItem? Prize3 => _prize3 ??= PlayerItem.Parse(prize3);

        public TimeSpan StartTime => TimeSpan.Parse(startTime, CultureInfo.InvariantCulture);

        public TimeSpan EndTime => TimeSpan.Parse(endTime, CultureInfo.InvariantCulture);

        public double MaxGoal => goal3;

        public DateTime GetBaseDateTime
        {
            get => DateTime.Parse(baseTime, CultureInfo.InvariantCulture);
            set => baseTime = value.ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>Goals count from 1.</summary>
        public (double goal, PlayerItem? prize) GetGoalOfIndex(int index) => index switch
        {
            1 => (goal1, Prize1),
            2 => (goal2, Prize2),
            3 => (goal3, Prize3),
            _ => (0, null),
        };

        /// <summary>The first goal not yet reached; -1 when all are.</summary>
        public int GetCurrGoalIndex(double totalEarn) =>
            goal1 > totalEarn ? 1 : goal2 > totalEarn ? 2 : goal3 > totalEarn ? 3 : -1;

        Type? IJsonCells.JsonTypeOf(string column) =>
            column is nameof(prize1) or nameof(prize2) or nameof(prize3) ? typeof(PlayerItem) : null;
    }
}
