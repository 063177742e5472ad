namespace Larkspur.Core.Config.Features;

/// <summary>The skills that a pet can learn.</summary>
[Config(localized = true)]
public sealed class ConfigPetSkill : ConfigSource<ConfigPetSkill, ConfigPetSkill.Data>
{
    public static Data? FindOfType(SkillType type) => FindFirst(type, static (row, type) => row.type == type);

    public static SkillType StatsType2SkillType(OpStatsType stat) => ConfigSkill.StatsType2SkillType(stat);

    public static string? GetStatsDesc(OpStatsType stat) => FindOfType(StatsType2SkillType(stat))?.desc;

    public sealed class Data : IConfigData, IWeight
    {
        public int id;
        [TextCell] public string desc = "";
        public SkillType type;

        /// <summary>Where it acts: room type times 1000, plus the level of a guest room.</summary>
        public int scene;

        public float weight;

        public int GetId => id;

        public float GetWeight => weight;
    }
}
