namespace Okaro.Common;

/// <summary>Names one installation of the game.</summary>
public readonly record struct UDID(string Value)
{
    /// <summary>The empty text. A default value has no text at all, and differs from this.</summary>
    public static readonly UDID Invalid = new("");

    public static implicit operator UDID(string value) => new(value);

    public override string ToString() => Value;
}
