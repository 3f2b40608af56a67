namespace Okaro.Engine;

/// <summary>A key such as "Slot#3", which tells apart children or components that share a name.</summary>
internal readonly record struct NumberedName(string Name, int Occurrence)
{
    public static NumberedName Parse(string key) =>
        key.Split('#') is [var name, var digits] && int.TryParse(digits, CultureInfo.InvariantCulture, out int number)
            ? new NumberedName(name, number - 1)
            : new NumberedName(key, 0);
}
