namespace Larkspur.Core.Config.Features;

/// <summary>The skills of managers.</summary>
[Config(localized = true)]
public sealed class ConfigSkill : ConfigSource<ConfigSkill, ConfigSkill.Data>
{
    /// <summary>Splits a skill's scene into the kind and the grade of room.</summary>
    public static void Parse(int scene, out RoomType roomType, out RoomLevel roomLevel)
    {
        roomType = (RoomType)(scene / 1000);
        roomLevel = (RoomLevel)(scene % 1000);
    }

    public static Data? FindOfType(SkillType type) => FindFirst(type, static (row, type) => row.type == type);

    /// <summary>The effect that a stat feeds.</summary>
    public static SkillType StatsType2SkillType(OpStatsType stat) => stat switch
    {
        OpStatsType.Iq => SkillType.TrainingTimeReduce,
        OpStatsType.Efficiency => SkillType.ServiceTimeReduce,
        OpStatsType.Strategy => SkillType.ItemLevelCostReduce,
        OpStatsType.Manage => SkillType.SalaryReduce,
        _ => SkillType.CoinBonus,
    };

    public static string? GetStatsDesc(OpStatsType stat) => FindOfType(StatsType2SkillType(stat))?.desc;

    public sealed class Data : IConfigData
    {
        public int id;
        [TextCell] public string desc = "";
        public SkillType type;

        /// <summary>Where it acts: room type times 1000, plus the level of a guest room.</summary>
        public int scene;

        public int GetId => id;
    }
}
