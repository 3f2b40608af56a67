namespace Okaro.Utilities.Extensions;

/// <summary>Tests and changes the bits of flag masks.</summary>
public static class BitwiseExtensions
{
    private const int BIT_COUNT = 32;

    /// <summary>True when the two share a bit or are equal, so a zero flag matches exactly the zero mask.</summary>
    public static bool IsEnabled(this int mask, int bit) => (mask & bit) != 0 || mask == bit;

    /// <summary>All 32 bits, least significant first.</summary>
    public static bool[] GetBits(this int value) =>
        [.. Enumerable.Range(0, BIT_COUNT).Select(index => value.GetBit(index))];

    public static bool GetBit(this int value, int bitIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(bitIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(bitIndex, BIT_COUNT);
        return (value & (1 << bitIndex)) != 0;
    }

    public static int SetBit(this int mask, int bitIndex, bool value) =>
        value ? mask | (1 << bitIndex) : mask & ~(1 << bitIndex);

    public static long SetBit(this long mask, int bitIndex, bool value) =>
        value ? mask | (1L << bitIndex) : mask & ~(1L << bitIndex);
}
