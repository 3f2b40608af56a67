/*
 * Wraps a gem count in a value type whose arithmetic and comparisons work on the plain uint. Each
 * operator reads Amount, computes, and lets the implicit conversion from uint wrap the result
 * again. The instance is immutable, so an operation yields a new value.
 */
using System.Globalization;

namespace Okaro.Logic.ResourcesSystem;

/// <summary>An amount of gems.</summary>
public readonly struct HardCurrency(uint amount) : IEquatable<HardCurrency>
{
    /// <summary>
    /// Null only in a default value, which skips the constructor; Value and Amount then read as 0,
    /// so Zero can be the default.
    /// </summary>
    private readonly UnsignedInteger? guarded = new(amount);

    public static int TypeID => 1;
    public static HardCurrency Zero => default;

    public UnsignedInteger Value => guarded ?? new UnsignedInteger(0u);
    public uint Amount => guarded is { } value ? (uint)value : 0;

    public static implicit operator HardCurrency(uint amount) => new(amount);

    public static HardCurrency operator +(HardCurrency left, HardCurrency right) => left.Amount + right.Amount;

    /// <summary>
    /// Stops at zero where uint would wrap: 5 - 8 takes away Min(5, 8) = 5 and leaves 0.
    /// </summary>
    public static HardCurrency operator -(HardCurrency left, HardCurrency right) =>
        left.Amount - Math.Min(left.Amount, right.Amount);

    /// <summary>
    /// Compares amounts, not the wrapped field, so a default value equals one built from 0.
    /// </summary>
    public static bool operator ==(HardCurrency left, HardCurrency right) => left.Amount == right.Amount;

    public static bool operator !=(HardCurrency left, HardCurrency right) => left.Amount != right.Amount;

    public static bool operator <(HardCurrency left, HardCurrency right) => left.Amount < right.Amount;

    public static bool operator <=(HardCurrency left, HardCurrency right) => left.Amount <= right.Amount;

    public static bool operator >(HardCurrency left, HardCurrency right) => left.Amount > right.Amount;

    public static bool operator >=(HardCurrency left, HardCurrency right) => left.Amount >= right.Amount;

    public bool Equals(HardCurrency other) => this == other;

    public override bool Equals(object? obj) => obj is HardCurrency other && this == other;

    public override int GetHashCode() => Amount.GetHashCode();

    public override string ToString() => Amount.ToString(CultureInfo.InvariantCulture);
}
