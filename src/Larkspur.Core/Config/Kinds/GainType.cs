namespace Larkspur.Core.Config.Kinds;

/// <summary>What an item's gain adds to its room.</summary>
public enum GainType
{
    Money = 1,
    Time = 2,
    Power = 3,
    TicketMoney = 4,
    TicketTime = 5,
}
