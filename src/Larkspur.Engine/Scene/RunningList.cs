using System.Runtime.InteropServices;

namespace Larkspur.Engine.Scene;

/// <summary>The running components of one kind. Those that stop need not leave: the next walk sweeps them out.</summary>
internal sealed class RunningList<T> where T : Component
{
    private readonly List<T> _items = [];
    private readonly int _bit;
    private int _generation;

    public RunningList() => _bit = World.AddList(() => Sweep());

    public void Add(T component)
    {
        Renew();
        if ((component.ListedIn & _bit) != 0)
            return;
        component.ListedIn |= _bit;
        _items.Add(component);
    }

    /// <summary>Those that run now. Any that start during the walk are not in it; any that stop during it still are.</summary>
    public ReadOnlySpan<T> Sweep()
    {
        Renew();
        var items = CollectionsMarshal.AsSpan(_items);
        var kept = 0;
        for (var i = 0; i < items.Length; i++)
        {
            if (!items[i].IsRunning)
                items[i].ListedIn &= ~_bit;
            else if (kept++ != i)
                items[kept - 1] = items[i];
        }

        _items.RemoveRange(kept, items.Length - kept);
        return items[..kept];
    }

    private void Renew()
    {
        if (_generation == World.Generation)
            return;
        _generation = World.Generation;
        _items.Clear();
    }
}
