namespace Larkspur.Engine.Ui.Controls;

/// <summary>
/// A vertical list or grid of equal rows that has objects only for those in view. A row that scrolls out is filled anew for one
/// that scrolls in, without being disabled.
/// </summary>
public sealed class VirtualList : ScrollView
{
    /// <summary>An inactive sample of a row, with a height. By default the child "Row".</summary>
    public SceneObject? row;

    public int columns = 1;
    public float gap;

    /// <summary>Free room around the rows.</summary>
    public float padding;

    private readonly List<SceneObject> _rows = [];
    private readonly List<int> _indexOfRow = [];
    private Vector2 _filledAtSize;
    private bool _refreshWhenShown;

    /// <summary>Asked to show the entry of an index in a row object.</summary>
    public Action<int, SceneObject>? FillRow { get; set; }

    /// <summary>
    /// Setting it fills every row in view again, in the same call, even if the number is the same; on a hidden list, as soon
    /// as the list shows again, since rows made while hidden have not woken.
    /// </summary>
    public int Count
    {
        get;
        set
        {
            field = Math.Max(0, value);
            Refresh();
        }
    }

    /// <summary>The rows in use, by index.</summary>
    public IEnumerable<SceneObject> Rows =>
        _rows.Zip(_indexOfRow).Where(pair => pair.Second >= 0).OrderBy(pair => pair.Second).Select(pair => pair.First);

    private SceneObject Sample =>
        row ??= SceneObject.Find("Row") ?? throw new InvalidOperationException($"{SceneObject} has no row.");

    private float Pitch => Sample.Widget().Size.Y + gap;

    /// <summary>The row that shows an index, if it is in view.</summary>
    public SceneObject? RowOf(int index) => index >= 0 && _indexOfRow.IndexOf(index) is >= 0 and var at ? _rows[at] : null;

    public void Refresh()
    {
        _refreshWhenShown = !SceneObject.IsActive;
        if (_refreshWhenShown)
            return;

        Widget.LayOutNow();
        _filledAtSize = Widget.Size;
        var lines = (Count + columns - 1) / columns;
        var height = Math.Max(0, lines * Pitch - gap) + 2 * padding;
        Content.Occupy(new Rect(0, _filledAtSize.Y - height + Offset, _filledAtSize.X, height));
        for (var i = 0; i < _rows.Count; i++)
            _indexOfRow[i] = -1;
        Offset = Offset;
    }

    private protected override void OnScrolled()
    {
        var first = (int)(Math.Max(0, Offset - padding) / Pitch) * columns;
        var end = Math.Min(Count, (int)MathF.Ceiling((Offset - padding + Widget.Size.Y) / Pitch) * columns);
        for (var i = 0; i < _rows.Count; i++)
        {
            if (_indexOfRow[i] < first || _indexOfRow[i] >= end)
                _indexOfRow[i] = -1;
        }
        for (var index = first; index < end; index++)
        {
            if (!_indexOfRow.Contains(index))
                Show(index);
        }
        for (var i = 0; i < _rows.Count; i++)
        {
            if (_indexOfRow[i] < 0)
                _rows[i].SetActive(false);
        }
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (_refreshWhenShown || (Count > 0 && _filledAtSize != Widget.Size))
            Refresh();
    }

    private void Show(int index)
    {
        var at = _indexOfRow.IndexOf(-1);
        if (at < 0)
        {
            at = _rows.Count;
            _rows.Add(Sample.Clone(Content.SceneObject));
            _indexOfRow.Add(-1);
        }
        _indexOfRow[at] = index;

        var (item, area) = (_rows[at], Content.Size);
        var (line, column) = Math.DivRem(index, columns);
        var step = (area.X - 2 * padding + gap) / columns;
        item.Name = $"{Sample.Name}{index}";
        item.Widget().Occupy(new Rect(padding + column * step, area.Y - padding - (line + 1) * Pitch + gap,
            step - gap, Pitch - gap));
        item.SetActive(true);
        Guard.Run(() => FillRow?.Invoke(index, item));
    }
}
