namespace Okaro.Common;

/// <summary>The text identifier of a placed object, or of something inside one such as a slot or an offer.</summary>
public readonly record struct OUID(string Value)
{
    /// <summary>Holds the empty text, and so differs from <c>default</c>, which holds no text at all.</summary>
    public static readonly OUID Invalid = new("");

    public static OUID CreateNew() => new(Guid.NewGuid().ToString("D"));

    public static implicit operator OUID(string value) => new(value);

    public override string ToString() => Value;
}
