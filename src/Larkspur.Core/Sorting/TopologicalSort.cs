namespace Larkspur.Core.Sorting;

/// <summary>Orders sorters so that each follows all it depends on. A cycle is cut, silently, where it closes.</summary>
public static class TopologicalSort
{
    // Stamping each sorter with this number takes the place of a set of visited ones.
    private static long _run;

    /// <summary>Appends to the result, which the caller empties beforehand.</summary>
    public static List<IsoSpriteSorting> Sort(List<IsoSpriteSorting> statics, List<IsoSpriteSorting> movables,
        List<IsoSpriteSorting> result)
    {
        _run++;
        Visit(statics, result);
        Visit(movables, result);
        return result;
    }

    private static void Visit(List<IsoSpriteSorting> sorters, List<IsoSpriteSorting> result)
    {
        foreach (var sorter in sorters)
        {
            if (sorter.VisitedIn == _run)
                continue;
            sorter.VisitedIn = _run;
            Visit(sorter.ActiveDependencies, result);
            result.Add(sorter);
        }
    }
}
