namespace Larkspur.Core.Progression.Managers;

// Stats, quality and what they are worth in a room.
public sealed partial class OperatorData
{
    public const int SkillSlots = 3;

    public static readonly IReadOnlyList<OpStatsType> AllStats =
        [OpStatsType.Finance, OpStatsType.Iq, OpStatsType.Efficiency, OpStatsType.Strategy, OpStatsType.Manage];

    public float Finance => GetStatsEffect(OpStatsType.Finance);

    public float Iq => GetStatsEffect(OpStatsType.Iq);

    public float Efficiency => GetStatsEffect(OpStatsType.Efficiency);

    public float Strategy => GetStatsEffect(OpStatsType.Strategy);

    public float Manage => GetStatsEffect(OpStatsType.Manage);

    /// <summary>How high a stat can go at the current quality.</summary>
    public int StatsCap => ConfigVariable.GetOpQuality(quality).AsInt(2);

    /// <summary>Whether all five stats have reached the cap.</summary>
    public bool IsQualityMax => AllStats.All(stat => GetStats(stat) >= StatsCap);

    public IEnumerable<(ConfigSkill.Data Skill, float Value)> Skills
    {
        get
        {
            for (var index = 1; index <= SkillSlots; index++)
            {
                if (Config.GetSkill(index) is { } skill)
                    yield return (skill, GetSkillValue(index));
            }
        }
    }

    public int GetStats(OpStatsType type) => type switch
    {
        OpStatsType.Finance => finance,
        OpStatsType.Iq => iq,
        OpStatsType.Efficiency => efficiency,
        OpStatsType.Strategy => strategy,
        OpStatsType.Manage => manage,
        _ => 0,
    };

    public void SetStats(OpStatsType type, int value) => _ = type switch
    {
        OpStatsType.Finance => finance = value,
        OpStatsType.Iq => iq = value,
        OpStatsType.Efficiency => efficiency = value,
        OpStatsType.Strategy => strategy = value,
        OpStatsType.Manage => manage = value,
        _ => 0,
    };

    /// <summary>What a stat is worth, as a fraction.</summary>
    public float GetStatsEffect(OpStatsType type) => Config.GetStatsFactor(type) * GetStats(type) / 1000;

    /// <summary>Raises a stat, and the quality as often as that allows. Points above the final cap are lost.</summary>
    public void AddStats(OpStatsType type, int addValue)
    {
        var total = GetStats(type) + addValue;
        SetStats(type, total);
        while (IsQualityMax)
        {
            if (!QualityUp())
                break;
        }

        SetStats(type, Math.Min(StatsCap, total));
    }

    public bool QualityUp()
    {
        if (quality >= Config.maxQuality || ConfigVariable.NextQuality(quality) is not { } next)
            return false;

        quality = next.AsInt(1);
        OnQualityUp(next);
        Quality.Value = quality;
        return true;
    }

    /// <summary>A quality's bonus replaces that of the one before.</summary>
    public void OnQualityUp(ConfigVariable.Data qualityRow)
    {
        var bonus = qualityRow.AsFloat(3);
        if (Config.HasSkill1)
            skillValue1 = Config.skillValue1 + bonus;
        if (Config.HasSkill2)
            skillValue2 = Config.skillValue2 + bonus;
        if (Config.HasSkill3)
            skillValue3 = Config.skillValue3 + bonus;
    }

    public bool IsStatsMax(OpStatsType type) => quality >= Config.maxQuality && GetStatsAmountNormalized(type) >= 1;

    public float GetStatsAmountNormalized(OpStatsType type) => Math.Clamp((float)GetStats(type) / StatsCap, 0, 1);

    /// <param name="index">From 1 to 3.</param>
    public float GetSkillValue(int index) => index switch
    {
        1 => skillValue1,
        2 => skillValue2,
        3 => skillValue3,
        _ => 0,
    };

    /// <summary>The value of the first skill of that type, in whichever room.</summary>
    public float GetSkillValue(SkillType type) => Skills.FirstOrDefault(pair => pair.Skill.type == type).Value;

    /// <summary>The part of an effect that comes from a stat, and so works in any room.</summary>
    public float GetSkillValueOfType(SkillType type) => type switch
    {
        SkillType.CoinBonus => Finance,
        SkillType.ServiceTimeReduce => Efficiency,
        SkillType.SalaryReduce => Manage,
        SkillType.ItemLevelCostReduce => Strategy,
        _ => 0,
    };

    public float GetSkillValues(int scene, SkillType type)
    {
        var value = GetSkillValueOfType(type);
        for (var index = 1; index <= SkillSlots; index++)
        {
            if (Config.GetSkill(index) is { } skill && skill.type == type && skill.scene == scene)
                value += GetSkillValue(index);
        }

        return value;
    }
}
