namespace Larkspur.Core.Ui.Management;

// The stacking order, the focus, and waiting for a screen to be alone.
public sealed partial class UIManager
{
    private bool _sorting;
    private bool _sortAgain;

    public void UpdateUIOrders()
    {
        // A focus hook may open a screen. That sort waits until the hook has returned.
        _sortAgain = true;
        if (_sorting)
            return;

        _sorting = true;
        try
        {
            while (_sortAgain)
            {
                _sortAgain = false;
                SortAndFocus();
            }
        }
        finally
        {
            _sorting = false;
        }
    }

    /// <summary>
    /// Runs the action now if that screen is the only one open, or else the first time it is. A later call with the same
    /// target, or with the same action and no target, replaces the waiting one; with no action it only withdraws it.
    /// </summary>
    public void InvokeOnly(string name, Action? action, object? target = null)
    {
        if (IsOnly(name))
        {
            action?.Invoke();
            return;
        }

        if ((target ?? action) is not { } key)
            return;

        Event.Add(key, _ =>
        {
            if (!IsOnly(name))
                return;

            Event.MarkDead(key);
            if (action is not null)
                Guard.Run(action);
        });
    }

    private void SortAndFocus()
    {
        Collection.list.Sort(static (a, b) => StackKey(b).CompareTo(StackKey(a)));
        var records = Collection.list.ToArray();
        var top = Array.Find(records, record => record.IsOpen);
        for (var i = 0; i < records.Length && !_sortAgain; i++)
        {
            records[i].order = i;
            if (records[i].IsOpen)
                records[i].Focus(records[i] == top);
        }

        if (!_sortAgain)
            DimOnce(records);
    }

    /// <summary>
    /// The lowest open screen that dims the view does; those open over it keep their backdrops clear. A screen closing
    /// counts as gone, so that the one over it has faded in by the time it has faded out.
    /// </summary>
    private static void DimOnce(UIMetadata[] topFirst)
    {
        var dimmed = false;
        for (var i = topFirst.Length - 1; i >= 0; i--)
        {
            if (topFirst[i].controller.IfAlive() is not { } screen || !topFirst[i].IsOpen)
                continue;

            screen.anim.SetDimmedBelow(dimmed);
            dimmed |= screen.anim.Dims(screen.SceneObject);
        }
    }

    private static (bool Alive, int CanvasOrder, long Request) StackKey(UIMetadata record) =>
        (record.Alive, record.controller.IfAlive()?.canvas?.Order ?? 0, record.LastRequest);
}
