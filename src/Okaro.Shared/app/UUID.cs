namespace Okaro.Common;

/// <summary>Names a player. The server hands it out.</summary>
public readonly record struct UUID(string Value)
{
    /// <summary>The empty text. A default value has no text at all, and differs from this.</summary>
    public static readonly UUID Invalid = new("");

    public static implicit operator UUID(string value) => new(value);

    public override string ToString() => Value;
}
