using System.Numerics;

namespace Okaro.Logic.MapSystem;

/// <summary>An object's footprint in cells. The height is only carried; it never blocks anything.</summary>
public record struct GridBound(int X, int Y, int Height)
{
    /// <summary>The margin that the free-place search keeps along X.</summary>
    public readonly int HalfX => Half(X);
    public readonly int HalfY => Half(Y);

    public readonly GridBound SetX(int value) => this with { X = value };

    public readonly GridBound SetY(int value) => this with { Y = value };

    public readonly GridBound SetHeight(int value) => this with { Height = value };

    public static implicit operator GridBound(Vector2 value) => new((int)value.X, (int)value.Y, 0);

    /// <summary>Reads "x,y" or "x,y,height"; further parts are ignored.</summary>
    /// <exception cref="FormatException">A part is missing, malformed or out of range.</exception>
    public static GridBound Parse(string text)
    {
        var parts = new GridText(text);
        return new(parts.Read<int>(0), parts.Read<int>(1), parts.Count > 2 ? parts.Read<int>(2) : 0);
    }

    public override readonly int GetHashCode() => X ^ Y ^ Height;

    public override readonly string ToString() => FormattableString.Invariant($"{X},{Y},{Height}");

    private static int Half(int size) => (int)Math.Ceiling(size * 0.5) + (int.IsEvenInteger(size) ? 1 : 0);
}
