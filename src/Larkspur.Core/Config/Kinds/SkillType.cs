namespace Larkspur.Core.Config.Kinds;

/// <summary>The effect of a manager's or pet's skill.</summary>
public enum SkillType
{
    CoinBonus = 1,
    ServiceTimeReduce = 2,
    SalaryReduce = 3,
    ItemLevelCostReduce = 4,
    SkipSponsorAd = 5,
    DoubleEarn = 6,
    AddOfflineTime = 7,
    TrainingTimeReduce = 8,
}
