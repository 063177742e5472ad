namespace Larkspur.Core.Config.Kinds;

/// <summary>The five stats of a manager.</summary>
public enum OpStatsType
{
    Finance = 1,
    Iq = 2,
    Efficiency = 3,
    Strategy = 4,
    Manage = 5,
}
