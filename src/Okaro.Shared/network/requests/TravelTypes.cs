using System.Globalization;

namespace Okaro.Data.LogicRequestSystem;

/// <summary>The plain types in which request arguments travel. JSON forgets which one a number had.</summary>
public static class TravelTypes
{
    private const double LONG_LIMIT = 9223372036854775808.0;

    public static IReadOnlyList<Type> All { get; } =
    [typeof(string), typeof(bool), typeof(int), typeof(uint), typeof(long), typeof(float), typeof(double)];

    /// <summary>The value as that type, or null when it is of another kind or does not fit.</summary>
    public static object? Restore(object? value, Type type) =>
        value switch
        {
            string or bool => value.GetType() == type ? value : null,
            long when type == typeof(long) => value,
            int or uint or long or float or double => RestoreNumber(
                Convert.ToDouble(value, CultureInfo.InvariantCulture),
                type
            ),
            _ => null,
        };

    private static object? RestoreNumber(double number, Type type)
    {
        var isWhole = double.IsInteger(number);
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Double when double.IsFinite(number) => number,
            TypeCode.Single when float.IsFinite((float)number) => (float)number,
            TypeCode.Int32 when isWhole && number is >= int.MinValue and <= int.MaxValue => (int)number,
            TypeCode.UInt32 when isWhole && number is >= 0 and <= uint.MaxValue => (uint)number,
            TypeCode.Int64 when isWhole && number is >= -LONG_LIMIT and < LONG_LIMIT => (long)number,
            _ => (object?)null,
        };
    }
}
