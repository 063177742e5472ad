namespace Larkspur.Core.Hotel.Orders;

/// <summary>A worker, as the one who serves an order.</summary>
public interface IOrderServer
{
    void OnServeStart(Order order);

    /// <summary>The serving time is up; the server now completes or fails the order.</summary>
    void OnServeEnd(Order order);

    void OnServeCancel(Order order);
}
