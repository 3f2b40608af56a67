/*
 * Holds a coin count as an immutable value that behaves like a number. Operators unwrap both sides
 * through Amount, and the implicit conversion from uint turns the result back into coins. It is a
 * type apart from gems, so one can't be passed where the other is expected without going through
 * uint.
 */
using System.Globalization;

namespace Okaro.Logic.ResourcesSystem;

/// <summary>An amount of coins.</summary>
public readonly struct SoftCurrency(uint amount) : IEquatable<SoftCurrency>
{
    /// <summary>
    /// A default value never runs the constructor and leaves this null, which Value and Amount turn
    /// into 0.
    /// </summary>
    private readonly UnsignedInteger? guarded = new(amount);

    public static int TypeID => 0;
    public static SoftCurrency Zero => default;

    public UnsignedInteger Value => guarded ?? new UnsignedInteger(0u);
    public uint Amount => guarded is { } value ? (uint)value : 0;

    public static implicit operator SoftCurrency(uint amount) => new(amount);

    public static SoftCurrency operator +(SoftCurrency left, SoftCurrency right) => left.Amount + right.Amount;

    /// <summary>
    /// Takes away at most what is there, so 3 - 10 gives 0 and not a huge wrapped number.
    /// </summary>
    public static SoftCurrency operator -(SoftCurrency left, SoftCurrency right) =>
        left.Amount - Math.Min(left.Amount, right.Amount);

    public static bool operator ==(SoftCurrency left, SoftCurrency right) => left.Amount == right.Amount;

    public static bool operator !=(SoftCurrency left, SoftCurrency right) => left.Amount != right.Amount;

    public static bool operator <(SoftCurrency left, SoftCurrency right) => left.Amount < right.Amount;

    public static bool operator <=(SoftCurrency left, SoftCurrency right) => left.Amount <= right.Amount;

    public static bool operator >(SoftCurrency left, SoftCurrency right) => left.Amount > right.Amount;

    public static bool operator >=(SoftCurrency left, SoftCurrency right) => left.Amount >= right.Amount;

    public bool Equals(SoftCurrency other) => this == other;

    public override bool Equals(object? obj) => obj is SoftCurrency other && this == other;

    /// <summary>
    /// Hashes the amount, the same thing that equality compares, so equal values share a hash.
    /// </summary>
    public override int GetHashCode() => Amount.GetHashCode();

    public override string ToString() => Amount.ToString(CultureInfo.InvariantCulture);
}
