namespace Larkspur.Core.Hotel.Orders;

/// <summary>An order waits (Idle), is taken by a worker (Holding), is served (Dealing) and ends in one of three ways.</summary>
public enum OrderStatus
{
    Idle = 0,
    Dealing = 1,
    Rejected = 2,
    Canceled = 3,
    Success = 4,
    Holding = 5,
}
