/*
 * Splits a stored text at its commas once and parses a part only when it is read, so "5,x" gives 5
 * at index 0 and throws a FormatException at index 1.
 */
using System.Globalization;
using System.Numerics;

namespace Okaro.Logic.MapSystem;

/// <summary>The comma-separated whole numbers of a stored position or footprint.</summary>
internal readonly struct GridText(string? text)
{
    /// <summary>
    /// Null yields no parts, so even the first read throws a FormatException.
    /// </summary>
    private readonly string[] parts = text?.Split(',') ?? [];

    public int Count => parts.Length;

    public T Read<T>(int index)
        where T : struct, IBinaryInteger<T> =>
        index < Count && T.TryParse(parts[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"Value {index + 1} of \"{text}\" is no {typeof(T).Name}.");
}
