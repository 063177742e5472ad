namespace Larkspur.Engine.Ui.Layout;

/// <summary>Children in equal cells, row by row from the top left.</summary>
public sealed class GridLayout : ChildLayout
{
    public int columns = 1;
    public float cellHeight = 100;

    /// <summary>Without it the columns share the width.</summary>
    public float? cellWidth;

    /// <summary>Where the cells of a row that is not full sit.</summary>
    public Align justify = Align.Start;

    public override float MeasureWidth() => columns * ((cellWidth ?? 0) + gap) - gap + PadAcross;

    public override float MeasureHeight(float atWidth)
    {
        var rows = (CountMembers() + columns - 1) / columns;
        return Math.Max(0, rows * (cellHeight + gap) - gap) + PadDown;
    }

    internal override void Arrange(Rect area)
    {
        var room = area.Width - PadAcross;
        var width = cellWidth ?? (room + gap) / columns - gap;
        var (count, cell) = (CountMembers(), 0);
        for (var i = 0; i < ChildCount; i++)
        {
            if (Member(i) is { } child)
            {
                var (row, column) = Math.DivRem(cell++, columns);
                var inRow = Math.Min(columns, count - row * columns);
                var start = justify.Offset(room + gap - inRow * (width + gap));
                Put(child, area, start + column * (width + gap), row * (cellHeight + gap), width, cellHeight);
            }
        }
    }

    private int CountMembers()
    {
        var count = 0;
        for (var i = 0; i < ChildCount; i++)
            count += Member(i) is null ? 0 : 1;
        return count;
    }
}
