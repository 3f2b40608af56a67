namespace Okaro.Utilities.Extensions;

/// <summary>The game's own roundings. Prices and grid positions depend on their oddities.</summary>
public static class MathExtensions
{
    private const float HALF = 0.5f;

    /// <summary>Rounds with halves going down; everything strictly between -1 and 1 gives 1, so nothing is free.</summary>
    public static int RoundToNearestNatural(this float value)
    {
        var whole = (int)value;
        return whole == 0 || value % whole > HALF ? whole + 1 : whole;
    }

    /// <summary>Goes up when the remainder exceeds 0.5, whatever the multiplier; negative values go toward zero.</summary>
    public static float GetNearestMultipleOf(this float value, float multiplier) =>
        ((int)(value / multiplier) + (value % multiplier > HALF ? 1 : 0)) * multiplier;

    /// <summary>Reads hexadecimal digits of either case without validating them.</summary>
    public static int HexToInt(this string value)
    {
        var result = 0;
        foreach (var digit in value.ToUpperInvariant())
            result = unchecked(result * 16 + (char.IsAsciiDigit(digit) ? digit - '0' : digit - 'A' + 10));
        return result;
    }
}
