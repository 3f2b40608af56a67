using System.Numerics;

namespace Okaro.Logic.MapSystem;

/// <summary>A cell of the map grid. X runs along the world's x axis and Y along its z axis; arithmetic wraps.</summary>
public record struct GridPosition(uint X, uint Y)
{
    public static GridPosition Zero => new(0, 0);
    public static GridPosition One => new(1, 1);
    public static GridPosition Right => new(1, 0);
    public static GridPosition Up => new(0, 1);

    public readonly GridPosition SetX(uint value) => new(value, Y);

    public readonly GridPosition SetY(uint value) => new(X, value);

    public static GridPosition operator +(GridPosition a, GridPosition b) => new(a.X + b.X, a.Y + b.Y);

    public static GridPosition operator -(GridPosition a, GridPosition b) => new(a.X - b.X, a.Y - b.Y);

    public static GridPosition operator *(GridPosition a, uint d) => new(a.X * d, a.Y * d);

    public static GridPosition operator *(uint d, GridPosition a) => a * d;

    public static GridPosition operator /(GridPosition a, uint d) => new(a.X / d, a.Y / d);

    public static GridPosition operator /(GridPosition a, float d) => new Vector2(a.X / d, a.Y / d);

    /// <summary>Truncates, and clamps to the unsigned range.</summary>
    public static implicit operator GridPosition(Vector2 value) =>
        new(uint.CreateSaturating(value.X), uint.CreateSaturating(value.Y));

    /// <summary>Reads "x,y"; further parts are ignored.</summary>
    /// <exception cref="FormatException">A part is missing, malformed or out of range.</exception>
    public static GridPosition Parse(string text)
    {
        var parts = new GridText(text);
        return new(parts.Read<uint>(0), parts.Read<uint>(1));
    }

    public override readonly int GetHashCode() => (int)(X ^ Y);

    public override readonly string ToString() => FormattableString.Invariant($"{X},{Y}");
}
