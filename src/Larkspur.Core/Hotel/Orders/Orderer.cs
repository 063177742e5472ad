namespace Larkspur.Core.Hotel.Orders;

/// <summary>The guests behind one order, leader first.</summary>
public sealed class Orderer
{
    // A member may leave while it hears of the order, so each telling walks a copy; the copies serve the next telling.
    private static readonly Stack<List<IOrderer>> SpareCopies = [];

    private readonly List<IOrderer> _orderers = new(8);

    public Orderer()
    {
    }

    public Orderer(IOrderer leader) => _orderers.Add(leader);

    public IReadOnlyList<IOrderer> AllOrderer => _orderers;

    public IOrderer? Leader => _orderers.Count > 0 ? _orderers[0] : null;

    /// <summary>Nobody is left to serve. A member who vanished without canceling is a fault, and is logged.</summary>
    public bool IsDead
    {
        get
        {
            foreach (IOrderer member in _orderers)
            {
                if (member.IsAlive())
                    continue;

                Dbg.Error($"Orderer已死:{this}");
                return true;
            }

            return _orderers.Count == 0;
        }
    }

    public void AddOrderer(IOrderer orderer)
    {
        if (!HasOrderer(orderer))
            _orderers.Add(orderer);
    }

    public bool HasOrderer(IOrderer orderer) => _orderers.Contains(orderer);

    /// <summary>Of a group only the leader is told, so that one progress bar shows for all of them.</summary>
    public void OnOrderStart(Order order)
    {
        if (order.group)
            Leader?.OnOrderStart(order);
        else
            TellAll(static (member, order) => member.OnOrderStart(order), order);
    }

    public void OnOrderEnd(Order order) => TellAll(static (member, order) => member.OnOrderEnd(order), order);

    public void OnOrderCancel(Order order) => TellAll(static (member, order) => member.OnOrderCancel(order), order);

    public override string ToString() => $"下单人:{Leader}";

    private void TellAll(Action<IOrderer, Order> tell, Order order)
    {
        var members = SpareCopies.TryPop(out var spare) ? spare : [];
        members.AddRange(_orderers);
        try
        {
            foreach (IOrderer member in members)
                tell(member, order);
        }
        finally
        {
            members.Clear();
            SpareCopies.Push(members);
        }
    }
}
