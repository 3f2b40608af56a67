/*
 * Converts stored values to text, floats, enum members and array elements, in the invariant
 * culture so that the machine's locale cannot change a result. ToElement hands back a value that
 * already has the wanted type and sends others to ToText, ToFloat32 or Convert.ChangeType. ToEnum
 * parses the text that ToText gives.
 */
using System.Globalization;

namespace Okaro.Utilities.Serializer;

/// <summary>Conversions between the kinds of value that a tree holds.</summary>
public static class TreeValues
{
    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>A value's text form: floats with 7 or 15 significant digits, booleans as "True" and "False".</summary>
    public static string ToText(object value) =>
        value switch
        {
            float number => number.ToString("G7", Invariant),
            double number => number.ToString("G15", Invariant),
            _ => Convert.ToString(value, Invariant) ?? "",
        };

    /// <summary>
    /// Strings are parsed here because Convert would accept group separators and read "1,5" as 15;
    /// this call throws FormatException instead. Null gives 0.
    /// </summary>
    internal static float ToFloat32(object? value) =>
        value is string text ? float.Parse(text, NumberStyles.Float, Invariant) : Convert.ToSingle(value, Invariant);

    internal static double ToFloat64(object? value) =>
        value is string text ? double.Parse(text, NumberStyles.Float, Invariant) : Convert.ToDouble(value, Invariant);

    internal static T ToEnum<T>(object? value)
        where T : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(value);
        // Going through text lets a member be stored by name or by number: the double 3.0 becomes
        // "3", which parses as the member numbered 3.
        string text = ToText(value);
        return Enum.TryParse(text, out T member)
            ? member
            : throw new FormatException($"'{text}' is not a member of {typeof(T).Name}.");
    }

    internal static T ToElement<T>(object? value)
    {
        if (value is ISerializeData || (value is null && typeof(T).IsValueType))
            throw new InvalidCastException($"The element cannot be read as {typeof(T).Name}.");
        if (value is null or T)
            return (T)value!;
        if (typeof(T) == typeof(string))
            return (T)(object)ToText(value);
        if (typeof(T) == typeof(float))
            return (T)(object)ToFloat32(value);
        // Fractions round to the nearest integer with halves going to the even one, so 2.5 read as
        // int gives 2; a value out of range throws OverflowException.
        return (T)Convert.ChangeType(value, typeof(T), Invariant);
    }

    internal static string PositionName(int position) => position.ToString(Invariant);
}
