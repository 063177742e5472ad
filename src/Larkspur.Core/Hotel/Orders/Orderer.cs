namespace Larkspur.Core.Hotel.Orders;

/// <summary>The guests behind one order, leader first.</summary>
public sealed class Orderer
{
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
            TellAll(member => member.OnOrderStart(order));
    }

    public void OnOrderEnd(Order order) => TellAll(member => member.OnOrderEnd(order));

    public void OnOrderCancel(Order order) => TellAll(member => member.OnOrderCancel(order));

    public override string ToString() => $"下单人:{Leader}";

    private void TellAll(Action<IOrderer> tell)
    {
        foreach (IOrderer member in _orderers.ToArray())
            tell(member);
    }
}
