namespace Larkspur.Core.Hotel.Orders;

/// <summary>A guest or a car, as the one who places an order.</summary>
public interface IOrderer
{
    SceneObject SceneObject { get; }

    GuestGroup? Group { get; }

    void OnOrderStart(Order order);

    /// <summary>The order succeeded or was rejected.</summary>
    void OnOrderEnd(Order order);

    void OnOrderCancel(Order order);
}
