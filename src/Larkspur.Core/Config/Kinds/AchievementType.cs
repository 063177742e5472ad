namespace Larkspur.Core.Config.Kinds;

/// <summary>What an achievement watches; it selects the class of its target.</summary>
public enum AchievementType
{
    HotelStar = 1,
    HotelEarn = 2,
    HotelBroke = 3,
    ActiveAd = 4,
    ManagerGets = 5,
    TotalGems = 6,
}
