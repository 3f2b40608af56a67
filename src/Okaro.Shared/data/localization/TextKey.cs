namespace Okaro.Data.Localization;

/// <summary>Turns the readable key of a text, such as "shop.title", into the number under which it is served.</summary>
public static class TextKey
{
    /// <summary>Numbers below this are kept for texts whose number is fixed by hand.</summary>
    public const int FirstDerivedId = 1_000_000;

    private const uint FnvOffsetBasis = 2166136261;
    private const uint FnvPrime = 16777619;

    public static int IdOf(string key)
    {
        var hash = FnvOffsetBasis;
        foreach (var character in key)
            hash = unchecked((hash ^ character) * FnvPrime);
        return FirstDerivedId + (int)(hash % (int.MaxValue - FirstDerivedId));
    }
}
