/*
 * Hands out one element of an array by the chosen type: the first, the next in a cycle, or one
 * drawn by Utility.Random. The cyclic pick alone reads and advances the stored index. A null or
 * empty array gives the default value.
 */
namespace Larkspur.Core.Framework.Containers;

/// <summary>An array that hands out its elements by a fixed rule.</summary>
public class PickArray<T>
{
    public PickArray.PickType type;
    public T[]? array;

    private int _pickIndex;

    public bool Empty => array is null or [];

    public T? Pick()
    {
        if (array is null or [])
            return default;

        switch (type)
        {
            case PickArray.PickType.One:
                return array[0];
            case PickArray.PickType.Seq:
                // The array may be swapped for a shorter one between picks: a stored 4 with 3
                // elements reads element 1, then stores 2.
                var index = _pickIndex % array.Length;
                _pickIndex = (index + 1) % array.Length;
                return array[index];
            case PickArray.PickType.Random:
                return Utility.Random(array);
            default:
                return default;
        }
    }

    public void ResetIndex() => _pickIndex = 0;
}

public sealed class PickArrayString : PickArray<string>;

public static class PickArray
{
    public enum PickType
    {
        /// <summary>Always the first.</summary>
        One = 0,

        /// <summary>Each in turn.</summary>
        Seq = 1,

        Random = 2,
    }
}
