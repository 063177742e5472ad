namespace Larkspur.Engine.Paths;

// Pulls a grid path taut, taking only short cuts that are free and no dearer than the way they replace.
public sealed partial class PathGraph
{
    private readonly List<Vector2> _taut = [];
    private float[] _spent = [];

    /// <summary>Valid until the next search.</summary>
    private List<Vector2> Smooth(List<Vector2> way)
    {
        if (_spent.Length < way.Count)
            _spent = new float[Math.Max(way.Count, 2 * _spent.Length)];
        float[] spent = _spent;
        spent[0] = 0;
        for (int i = 1; i < way.Count; i++)
            spent[i] = spent[i - 1] + (LineCost(way[i - 1], way[i]) ?? Vector2.Distance(way[i - 1], way[i]) * StepCost);

        List<Vector2> taut = _taut;
        taut.Clear();
        taut.Add(way[0]);
        for (int from = 0; from < way.Count - 1;)
        {
            int to = way.Count - 1;
            while (to > from + 1 && !(LineCost(way[from], way[to]) <= (spent[to] - spent[from]) * Greed))
                to--;

            taut.Add(way[to]);
            from = to;
        }

        return taut;
    }

    /// <summary>What a straight walk costs, cell by cell, or null when it touches a cell that is not open.</summary>
    private float? LineCost(Vector2 from, Vector2 to)
    {
        Vector2 line = to - from;
        int x = (int)MathF.Floor(from.X), y = (int)MathF.Floor(from.Y);
        float nextX = FirstBorder(from.X, line.X), nextY = FirstBorder(from.Y, line.Y);
        float done = 0, cost = 0;
        while (IsOpen(x, y))
        {
            float exit = Math.Min(1, Math.Min(nextX, nextY));
            cost += (exit - done) * CostOf(y * Width + x);
            done = exit;
            if (done >= 1)
                return cost * line.Length();

            if (nextX < nextY)
            {
                x += Math.Sign(line.X);
                nextX += 1 / Math.Abs(line.X);
            }
            else
            {
                y += Math.Sign(line.Y);
                nextY += 1 / Math.Abs(line.Y);
            }
        }

        return null;
    }

    /// <summary>The fraction of a line after which it first crosses a cell border on one axis.</summary>
    private static float FirstBorder(float start, float delta) => delta switch
    {
        > 0 => (MathF.Floor(start) + 1 - start) / delta,
        < 0 => (MathF.Floor(start) - start) / delta,
        _ => float.PositiveInfinity,
    };
}
