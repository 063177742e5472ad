namespace Larkspur.Core.Hotel.Orders;

/// <summary>The orders that one worker has taken, held or in service.</summary>
public sealed class OrderService(int max)
{
    public float time;
    public IOrderServer server = null!;
    public readonly List<Order> orderList = new(32);
    public int maxServeCount = max;

    // Ending an order can cancel others, so the list is walked through a reused copy.
    private readonly List<Order> _walk = new(32);

    public bool CanServeMore => orderList.Count < maxServeCount;

    public bool IsFree => orderList.Count == 0;

    /// <summary>Takes an order and holds it until its guest calls.</summary>
    public void PushAnOrder(Order order)
    {
        order.server = server;
        order.OnPush();
        orderList.Add(order);
    }

    public void StartServeOrder(Order order) => order.OnStart();

    public void PushThenStart(Order order)
    {
        PushAnOrder(order);
        StartServeOrder(order);
    }

    public Order? FindHoldingOrder(IOrderer orderer)
    {
        foreach (Order order in orderList)
        {
            if (order.status == OrderStatus.Holding && order.orderer.HasOrderer(orderer))
                return order;
        }

        return null;
    }

    public void RemoveOrder(Order order) => orderList.Remove(order);

    public void CancelAll(OrderCancelType reason)
    {
        CancelWhere(_ => true, reason);
        orderList.Clear();
    }

    public void CancelExcludeStatus(OrderStatus status, OrderCancelType reason) =>
        CancelWhere(order => order.status != status, reason);

    /// <summary>Drops dead orders, and hands those whose time is up to the server.</summary>
    public void ServeUpdate(float totalTime)
    {
        _walk.Clear();
        _walk.AddRange(orderList);
        foreach (Order order in _walk)
        {
            if (order.IsDead)
            {
                orderList.Remove(order);
            }
            else if (order.IsServeEnd(totalTime))
            {
                server.OnServeEnd(order);
                orderList.Remove(order);
            }
        }
    }

    private void CancelWhere(Predicate<Order> match, OrderCancelType reason)
    {
        foreach (Order order in orderList.FindAll(match))
        {
            if (!order.IsCompleted)
                order.Cancel(reason);
        }
    }
}
