using System.Diagnostics.CodeAnalysis;

namespace Larkspur.Core.Hotel.Rooms;

// The orders that guests have placed here, waiting or being served.
public partial class Room
{
    public const int maxOrder = 128;

    private static readonly Stack<List<Order>> SpareOrderLists = [];

    public readonly ReactiveList<Order> orders = [];

    /// <summary>Orders that are held or in service, each of which has a claim on a seat.</summary>
    public int OrderServingCount { get; private set; }

    public bool CanServeMore => !IsServeRoom || OrderServingCount < MaxServeRoomSpace;

    /// <summary>
    /// Places an order, or gives the one that the guest or their group already has. Null when the book is full.
    /// </summary>
    public Order? MakeOrder(SceneObject guest, OrderType type, bool group)
    {
        if (orders.Count >= maxOrder)
            return null;

        IOrderer orderer = guest.Require<IOrderer>();
        if (FindOrder(orderer, group) is { } placed)
        {
            if (group)
                placed.orderer.AddOrderer(orderer);
            return placed;
        }

        var order = new Order
        {
            room = this,
            type = type,
            orderStartTime = TimeSystem.totalTime,
            orderer = new Orderer(orderer),
            group = group,
        };
        orders.Add(order);
        OnMakeOrder(order);
        return order;
    }

    // Walked by index, since every order placed asks first.
    public Order? FindOrder(IOrderer orderer, bool group)
    {
        for (var i = 0; i < orders.Count; i++)
        {
            var members = orders[i].orderer.AllOrderer;
            for (var j = 0; j < members.Count; j++)
            {
                var member = members[j];
                if (member == orderer || (group && member.Group is not null && member.Group == orderer.Group))
                    return orders[i];
            }
        }

        return null;
    }

    public void OnMakeOrder(Order order)
    {
    }

    /// <summary>Hands a worker the next waiting order. A closed room cancels all its orders instead.</summary>
    public bool TryGetOrder([NotNullWhen(true)] out Order? order)
    {
        // Dead orders go before the seats are counted, or a room full of them would never serve again.
        order = null;
        if (GetAnOrder() is not { } waiting || !CanServeMore)
            return false;

        if (IsRoomInOpenStatus() != CloseReason.None)
        {
            ClearOrders();
            return false;
        }

        order = waiting;
        return true;
    }

    /// <summary>Drops the dead orders, without telling anyone, and gives the first that no worker has taken.</summary>
    public Order? GetAnOrder()
    {
        Order? waiting = null;
        for (int i = 0; i < orders.Count; i++)
        {
            Order order = orders[i];
            if (order.IsDead)
            {
                Dbg.ErrorT(this, $"移除失效订单: {order}");
                orders.RemoveAt(i--);
                CalcOrderServeCount();
            }
            else if (order.IsValid)
            {
                waiting ??= order;
            }
        }

        return waiting;
    }

    // Counted by index at every change of an order's state.
    public void CalcOrderServeCount()
    {
        var serving = 0;
        for (var i = 0; i < orders.Count; i++)
        {
            if (orders[i].status is OrderStatus.Dealing or OrderStatus.Holding)
                serving++;
        }

        OrderServingCount = Math.Min(serving, MaxServeRoomSpace);
    }

    public virtual void _OnOrderStateChange(Order order)
    {
        if (order.status != OrderStatus.Idle)
            CalcOrderServeCount();
        OnOrderStateChange(order);
    }

    public virtual void RemoveOrder(Order order) => orders.Remove(order);

    public void ClearOrders()
    {
        CancelOrders(static (_, _) => true, this, OrderCancelType.ServiceShutdown);
        orders.Clear();
    }

    public void AbortOrdersOf(IOrderer? orderer)
    {
        if (orderer is not null)
            CancelOrders(static (order, orderer) => order.orderer.HasOrderer(orderer), orderer, OrderCancelType.OrdererAbort);
    }

    protected virtual void OnOrderStateChange(Order order)
    {
    }

    // A guest may leave the room while being told that an order has ended. That order keeps its outcome. A cancel takes
    // its order off the list, so the matches are walked in a copy; every guest who leaves a room asks, so copies are kept.
    private void CancelOrders<T>(Func<Order, T, bool> match, T argument, OrderCancelType reason)
    {
        var matched = SpareOrderLists.TryPop(out var spare) ? spare : [];
        for (var i = 0; i < orders.Count; i++)
        {
            if (match(orders[i], argument))
                matched.Add(orders[i]);
        }

        try
        {
            foreach (Order order in matched)
            {
                if (!order.IsCompleted)
                    order.Cancel(reason);
            }
        }
        finally
        {
            matched.Clear();
            SpareOrderLists.Push(matched);
        }
    }
}
