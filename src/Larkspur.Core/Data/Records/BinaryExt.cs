/*
 * Converts both ways through Convert with base 2.
 */
namespace Larkspur.Core.Data.Records;

/// <summary>Integers as strings of binary digits, in two's complement.</summary>
public static class BinaryExt
{
    public static string ToBinary(this int number, int bitsLength = 32) => NumberToBinary(number, bitsLength);

    /// <summary>
    /// Padding only lengthens: 5 at length 4 gives 0101, while -1 gives 32 ones even at length 4.
    /// </summary>
    public static string NumberToBinary(int number, int bitsLength = 32) => Convert.ToString(number, 2).PadLeft(bitsLength, '0');

    public static int FromBinaryToInt(this string binary) => BinaryToInt(binary);

    public static int BinaryToInt(string binary) => Convert.ToInt32(binary, 2);
}
