namespace Larkspur.Core.Framework.Values;

/// <summary>A value that remembers its maximum.</summary>
public class MaxValue<T>(T value)
{
    public T value = value;
    public T maxValue = value;

    public void Reset() => value = maxValue;
}

/// <summary>Adding and subtracting change the object in place.</summary>
public sealed class MaxInt(int value) : MaxValue<int>(value)
{
    public static MaxInt operator +(MaxInt number, int amount)
    {
        number.value += amount;
        return number;
    }

    public static MaxInt operator -(MaxInt number, int amount) => number + -amount;
}
