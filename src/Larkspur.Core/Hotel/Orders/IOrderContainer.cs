namespace Larkspur.Core.Hotel.Orders;

/// <summary>Keeps orders from their making to their end.</summary>
public interface IOrderContainer
{
    void RemoveOrder(Order order);

    void _OnOrderStateChange(Order order);
}
