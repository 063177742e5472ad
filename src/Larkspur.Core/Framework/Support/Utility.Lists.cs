namespace Larkspur.Core.Framework.Support;

public static partial class Utility
{
    /// <summary>A random element; the default value when there is none.</summary>
    public static T? Random<T>(IReadOnlyList<T>? list) => list is { Count: > 0 } ? list[Rng.Range(0, list.Count)] : default;

    /// <summary>Shuffles in place.</summary>
    public static IList<T> RandomSort<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var other = Rng.Range(0, i + 1);
            (list[i], list[other]) = (list[other], list[i]);
        }
        return list;
    }

    public static void Sort<T>(IList<T> list, Comparison<T>? comparison = null)
    {
        var sorted = list as List<T> ?? [.. list];
        sorted.Sort(comparison ?? Comparer<T>.Default.Compare);
        if (ReferenceEquals(sorted, list))
            return;
        for (var i = 0; i < sorted.Count; i++)
            list[i] = sorted[i];
    }

    /// <summary>Appends the entry unless the list holds it.</summary>
    public static bool Union<T>(ICollection<T> list, T entry)
    {
        if (list.Contains(entry))
            return false;
        list.Add(entry);
        return true;
    }

    /// <summary>Inserts the elements at the front of the target.</summary>
    public static void CopyTo<T>(IReadOnlyList<T>? list, IList<T>? target)
    {
        if (list is null || target is null)
            return;
        for (int i = 0, count = list.Count; i < count; i++)
            target.Insert(i, list[i]);
    }

    /// <summary>Puts the element into the first empty slot, if there is one.</summary>
    public static bool Add<T>(T?[] array, T element) where T : class
    {
        var index = Array.IndexOf(array, null);
        if (index >= 0)
            array[index] = element;
        return index >= 0;
    }

    /// <summary>The slots that are not empty.</summary>
    public static int Count<T>(T?[] array) where T : class => array.Count(element => element is not null);

    public static string EachToString<T>(IEnumerable<T> elements) => string.Concat(elements.Select(element => $"{element} "));
}
