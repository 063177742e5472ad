namespace Larkspur.Core.Sorting;

/// <summary>
/// What is drawn before each sorter in this pass because one of the two moves. All sorters' dependencies share two
/// arrays, each sorter's linked in the order in which they were found, so that a pass allocates nothing once the arrays
/// have grown, however many guests come and go.
/// </summary>
internal static class MovingDependencies
{
    private static IsoSpriteSorting?[] _dependencies = new IsoSpriteSorting?[256];
    private static int[] _next = new int[256];
    private static int _count;

    // A sorter's chain from an earlier pass reads as empty, so that nobody has to clear the sorters' ends.
    private static long _pass;

    /// <summary>Forgets the dependencies of the previous pass.</summary>
    public static void Clear()
    {
        // Not kept for the next pass to overwrite: by then some of them may have gone.
        Array.Clear(_dependencies, 0, _count);
        _count = 0;
        _pass++;
    }

    public static void Add(IsoSpriteSorting sorter, IsoSpriteSorting dependency)
    {
        if (_count == _dependencies.Length)
        {
            Array.Resize(ref _dependencies, 2 * _count);
            Array.Resize(ref _next, 2 * _count);
        }

        var link = _count++;
        (_dependencies[link], _next[link]) = (dependency, -1);
        if (sorter.MovingEnds is var ends && ends.Pass == _pass)
        {
            _next[ends.Last] = link;
            sorter.MovingEnds = ends with { Last = link };
        }
        else
        {
            sorter.MovingEnds = new(_pass, link, link);
        }
    }

    /// <summary>The sorter's dependencies in this pass, in the order in which they were found.</summary>
    public static Walk Of(IsoSpriteSorting sorter) => new(sorter.MovingEnds is var ends && ends.Pass == _pass ? ends.First : -1);

    /// <summary>Where a sorter's chain begins and ends, in the pass that it was made in.</summary>
    internal readonly record struct Ends(long Pass, int First, int Last);

    /// <summary>Follows one sorter's chain. Nothing may be added while it walks.</summary>
    public ref struct Walk(int first)
    {
        private int _link = -1, _following = first;

        public readonly IsoSpriteSorting Current => _dependencies[_link]!;

        public readonly Walk GetEnumerator() => this;

        public bool MoveNext()
        {
            _link = _following;
            if (_link < 0)
                return false;
            _following = _next[_link];
            return true;
        }
    }
}
