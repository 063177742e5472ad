namespace Larkspur.Core.Hotel.Orders;

/// <summary>What an order asks for. Only the hall tells its orders apart; every other room just serves.</summary>
public enum OrderType
{
    Service = 0,
    CheckIn = 101,
    CheckOut = 102,
}
