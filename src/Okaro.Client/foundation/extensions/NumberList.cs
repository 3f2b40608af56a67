using System.Globalization;

namespace Okaro.Utilities.Extensions;

/// <summary>Reads the comma-separated numbers in which data sets write vectors and colours.</summary>
internal static class NumberList
{
    /// <summary>The first <paramref name="count"/> numbers; the prefix and the closing bracket are optional.</summary>
    public static float[] Parse(string text, string prefix, int count)
    {
        var start = text.StartsWith(prefix, StringComparison.Ordinal) ? prefix.Length : 0;
        var parts = text[start..(text.EndsWith(')') ? ^1 : ^0)].Split(',');
        if (parts.Length < count)
            throw new FormatException($"\"{text}\" does not hold {count} numbers.");
        return Array.ConvertAll(
            parts[..count],
            part => float.Parse(part, NumberStyles.Float, CultureInfo.InvariantCulture)
        );
    }
}
