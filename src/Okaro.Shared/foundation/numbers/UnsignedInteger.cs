/*
 * Holds a uint as the four big-endian bytes of its sum with a fixed offset. The constructor and
 * GetValue do the disguising and undoing, and the conversions, comparisons and steps are built on
 * them. Instances do not change: ++ and -- return a new object, and other holders of the old one
 * see no difference.
 */
using System.Buffers.Binary;
using System.Globalization;

namespace Okaro.Utilities;

/// <summary>An amount whose plain bytes never sit in memory. Test for a missing one with <c>is null</c>.</summary>
public sealed class UnsignedInteger
{
    private const uint OBFUSCATOR_VALUE = 0x6D21B4F3;

    private readonly GuardBuffer buffer;

    /// <summary>
    /// Addition wraps modulo 2^32 and GetValue reverses it, so no amount is lost. Zero is stored as
    /// 6D 21 B4 F3.
    /// </summary>
    public UnsignedInteger(uint value) =>
        BinaryPrimitives.WriteUInt32BigEndian(buffer, unchecked(value + OBFUSCATOR_VALUE));

    public uint GetValue() => unchecked(BinaryPrimitives.ReadUInt32BigEndian(buffer) - OBFUSCATOR_VALUE);

    /// <summary>
    /// A null reference throws here, since GetValue needs an instance.
    /// </summary>
    public static implicit operator uint(UnsignedInteger number) => number.GetValue();

    /// <summary>
    /// A double holds every uint exactly, so rounding happens only once, in the step to float.
    /// </summary>
    public static implicit operator float(UnsignedInteger number) => (float)(double)number.GetValue();

    public static implicit operator UnsignedInteger(uint value) => new(value);

    /// <summary>
    /// Negative input is reinterpreted, not rejected: -1 is stored as 4294967295.
    /// </summary>
    public static implicit operator UnsignedInteger(int value) => new(unchecked((uint)value));

    public static bool operator ==(UnsignedInteger left, UnsignedInteger right) => left.GetValue() == right.GetValue();

    public static bool operator !=(UnsignedInteger left, UnsignedInteger right) => !(left == right);

    public static bool operator ==(UnsignedInteger left, uint right) => left.GetValue() == right;

    public static bool operator !=(UnsignedInteger left, uint right) => !(left == right);

    public static bool operator ==(uint left, UnsignedInteger right) => right == left;

    public static bool operator !=(uint left, UnsignedInteger right) => !(right == left);

    /// <summary>
    /// Widening to long keeps the sign of the right side, so a negative int equals no amount, not
    /// even one that was created from that same int.
    /// </summary>
    public static bool operator ==(UnsignedInteger left, int right) => (long)left.GetValue() == right;

    public static bool operator !=(UnsignedInteger left, int right) => !(left == right);

    public static bool operator ==(int left, UnsignedInteger right) => right == left;

    public static bool operator !=(int left, UnsignedInteger right) => !(right == left);

    public static UnsignedInteger operator ++(UnsignedInteger number) => new(unchecked(number.GetValue() + 1));

    /// <summary>
    /// Wraps below zero: 0 becomes 4294967295.
    /// </summary>
    public static UnsignedInteger operator --(UnsignedInteger number) => new(unchecked(number.GetValue() - 1));

    /// <summary>Identity, unlike <c>==</c>: key collections by the plain value.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => GetValue().GetHashCode();

    public override string ToString() => GetValue().ToString(CultureInfo.InvariantCulture);
}
