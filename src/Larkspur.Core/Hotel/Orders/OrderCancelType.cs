namespace Larkspur.Core.Hotel.Orders;

/// <summary>Why an order was canceled.</summary>
public enum OrderCancelType
{
    /// <summary>The room closed, or its worker left.</summary>
    ServiceShutdown = 1,

    /// <summary>The guest gave up waiting.</summary>
    Timeout = 2,

    /// <summary>The guest left the room.</summary>
    OrdererAbort = 3,
}
