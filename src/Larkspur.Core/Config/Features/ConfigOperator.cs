/*
 * Describes each manager by stats, stat factors and three skill slots. The slots store ids of the
 * skill table, which are looked up on first use and then kept in the row, so the skill table must
 * be available by then. GetSkill, Skills and HasSkill all go through the same three properties and
 * so share those kept rows.
 */
namespace Larkspur.Core.Config.Features;

/// <summary>The managers, with their starting stats and up to three skills.</summary>
[Config(localized = true)]
public sealed class ConfigOperator : ConfigSource<ConfigOperator, ConfigOperator.Data>
{
    public sealed class Data : IConfigData
    {
        /// <summary>
        /// Bounds the loop in Skills; a fourth slot also needs an arm in GetSkill and a term in
        /// HasSkill.
        /// </summary>
        private const int SkillCount = 3;

        public int id;
        [TextCell] public string name = "";
        [TextCell] public string desc = "";
        public OperatorType type;
        public string path = "";
        public OperatorUnlockType unlockType;
        [TextCell] public string unlockCondition = "";
        public int finance, iq, efficiency, strategy, manage;
        public float financeFactor, iqFactor, efficiencyFactor, strategyFactor, manageFactor;

        /// <summary>Rows of the skill table; 0 for none.</summary>
        [RowOf(typeof(ConfigSkill))] public int skillId1, skillId2, skillId3;

        public float skillValue1, skillValue2, skillValue3;
        public int maxQuality;

        private ConfigSkill.Data? _skill1, _skill2, _skill3;

        public int GetId => id;

        /// <summary>
        /// The id is tested at each read, so 0 gives null without touching the skill table.
        /// </summary>
        public ConfigSkill.Data? Skill1 => skillId1 == 0 ? null : _skill1 ??= ConfigSkill.FindOfId(skillId1);

        public ConfigSkill.Data? Skill2 => skillId2 == 0 ? null : _skill2 ??= ConfigSkill.FindOfId(skillId2);

        public ConfigSkill.Data? Skill3 => skillId3 == 0 ? null : _skill3 ??= ConfigSkill.FindOfId(skillId3);

        public bool HasSkill1 => Skill1 is not null;

        public bool HasSkill2 => Skill2 is not null;

        public bool HasSkill3 => Skill3 is not null;

        /// <summary>
        /// Empty slots are skipped, so a position in this sequence is not a slot number: with only
        /// slots 1 and 3 filled, the second skill yielded is that of slot 3.
        /// </summary>
        public IEnumerable<ConfigSkill.Data> Skills
        {
            get
            {
                for (var index = 1; index <= SkillCount; index++)
                {
                    if (GetSkill(index) is { } skill)
                        yield return skill;
                }
            }
        }

        /// <summary>Skills count from 1.</summary>
        public ConfigSkill.Data? GetSkill(int index) => index switch { 1 => Skill1, 2 => Skill2, 3 => Skill3, _ => null };

        /// <summary>
        /// An empty slot compares null with the type, which is false, so it matches no skill.
        /// </summary>
        public bool HasSkill(SkillType skill) => Skill1?.type == skill || Skill2?.type == skill || Skill3?.type == skill;

        public float GetStatsFactor(OpStatsType stat) => stat switch
        {
            OpStatsType.Finance => financeFactor,
            OpStatsType.Iq => iqFactor,
            OpStatsType.Efficiency => efficiencyFactor,
            OpStatsType.Strategy => strategyFactor,
            OpStatsType.Manage => manageFactor,
            _ => 0,
        };
    }
}
