namespace Okaro.Utilities.Extensions;

/// <summary>Reads colours from the texts of data sets.</summary>
public static class ColorExtensions
{
    private const int HEX_LENGTH = 8;

    /// <summary>Reads "RGBA(1, 0, 0, 1)", or the bare numbers.</summary>
    public static Color Parse(string value)
    {
        var parts = NumberList.Parse(value, "RGBA(", 4);
        return new Color(parts[0], parts[1], parts[2], parts[3]);
    }

    /// <summary>Reads RRGGBBAA; a text of any other length is opaque black.</summary>
    public static Color FromHex(string value) =>
        value.Length == HEX_LENGTH
            ? Color.FromBytes(
                value[..2].HexToInt(),
                value[2..4].HexToInt(),
                value[4..6].HexToInt(),
                value[6..].HexToInt()
            )
            : Color.Black;
}
