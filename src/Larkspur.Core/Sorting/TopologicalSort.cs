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
            Visit(sorter, result);
    }

    /// <summary>Adds the sorter after all it depends on: the static ones that are in sight, then the moving ones.</summary>
    private static void Visit(IsoSpriteSorting sorter, List<IsoSpriteSorting> result)
    {
        if (sorter.VisitedIn == _run)
            return;
        sorter.VisitedIn = _run;
        foreach (var dependency in sorter.staticDependencies)
        {
            if (dependency.InSight)
                Visit(dependency, result);
        }
        foreach (var dependency in MovingDependencies.Of(sorter))
            Visit(dependency, result);
        result.Add(sorter);
    }
}
