/*
 * Holds an int as the four big-endian bytes of its sum with a fixed offset. The constructor and
 * GetValue are the only code that touches the bytes; the rest works on the plain value they
 * exchange. Instances do not change, so arithmetic returns new ones.
 */
using System.Buffers.Binary;
using System.Globalization;

namespace Okaro.Utilities;

/// <summary>A signed number whose plain bytes never sit in memory. Test for a missing one with <c>is null</c>.</summary>
public sealed class Integer
{
    private const int OBFUSCATOR_VALUE = 0x3A5C19E7;

    private readonly GuardBuffer buffer;

    /// <summary>
    /// The sum may wrap, and the subtraction in GetValue wraps back, so every int survives exactly.
    /// Zero is stored as 3A 5C 19 E7.
    /// </summary>
    public Integer(int value) => BinaryPrimitives.WriteInt32BigEndian(buffer, unchecked(value + OBFUSCATOR_VALUE));

    public int GetValue() => unchecked(BinaryPrimitives.ReadInt32BigEndian(buffer) - OBFUSCATOR_VALUE);

    public static implicit operator int(Integer number) => number.GetValue();

    /// <summary>
    /// Keeps the bits, so -1 becomes 4294967295.
    /// </summary>
    public static implicit operator uint(Integer number) => unchecked((uint)number.GetValue());

    /// <summary>
    /// Floats hold whole numbers exactly only up to 16777216; 16777217 comes out as 16777216.
    /// </summary>
    public static implicit operator float(Integer number) => number.GetValue();

    public static implicit operator Integer(int value) => new(value);

    public static implicit operator Integer(uint value) => new(unchecked((int)value));

    public static bool operator ==(Integer left, Integer right) => left.GetValue() == right.GetValue();

    public static bool operator !=(Integer left, Integer right) => !(left == right);

    /// <summary>
    /// Both sides widen to long, so -1 does not equal 4294967295, although the conversion to uint
    /// would give that number.
    /// </summary>
    public static bool operator ==(Integer left, uint right) => (long)left.GetValue() == right;

    public static bool operator !=(Integer left, uint right) => !(left == right);

    public static bool operator ==(uint left, Integer right) => right == left;

    public static bool operator !=(uint left, Integer right) => !(right == left);

    /// <summary>
    /// Wraps from int.MaxValue to int.MinValue without an exception.
    /// </summary>
    public static Integer operator ++(Integer number) => new(unchecked(number.GetValue() + 1));

    public static Integer operator --(Integer number) => new(unchecked(number.GetValue() - 1));

    /// <summary>Identity, unlike <c>==</c>: key collections by the plain value.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => GetValue();

    public override string ToString() => GetValue().ToString(CultureInfo.InvariantCulture);
}
