/*
 * Finds the reward row for a check-in day and parses its reward on first read. The rows must be in
 * order of day, because the last one is taken to hold the highest day; an empty table throws.
 */
namespace Larkspur.Core.Config.Features;

/// <summary>The reward of each day of the daily check-in.</summary>
[Config]
public sealed class ConfigCheckIn : ConfigSource<ConfigCheckIn, ConfigCheckIn.Data>
{
    /// <summary>
    /// -1 means not read yet. Forget puts it back, so that the next read takes the day from the
    /// table again.
    /// </summary>
    private static int _lastDayIndex = -1;

    public static int LastDayIndex => _lastDayIndex != -1 ? _lastDayIndex : _lastDayIndex = FindAll()[^1].day;

    /// <summary>The last row also serves every later day.</summary>
    public static Data FindOfDay(int day)
    {
        var last = FindAll()[^1];
        // With a last day of 7, day 9 gets the row of day 7, while a day 0 without a row throws.
        return day >= last.day
            ? last
            : FindFirst(day, static (row, day) => row.day == day) ?? throw new ConfigException($"FindOfDay: {day}");
    }

    internal static void Forget() => _lastDayIndex = -1;

    public sealed class Data : IConfigData, IJsonCells
    {
        public int id;
        public int day;
        public string reward = "";

        private PlayerItem? _rewardData;

        public int GetId => id;

        public PlayerItem? Reward => _rewardData ??= PlayerItem.Parse(reward);

        Type? IJsonCells.JsonTypeOf(string column) => column is nameof(reward) ? typeof(PlayerItem) : null;
    }
}
