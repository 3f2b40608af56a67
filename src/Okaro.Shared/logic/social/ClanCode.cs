namespace Okaro.Logic.ClanSystem;

/// <summary>Names a clan. The server hands it out.</summary>
public readonly record struct ClanCode(string Value)
{
    /// <summary>The empty text. A default value has no text at all, and differs from this.</summary>
    public static readonly ClanCode Invalid = new("");

    public static implicit operator ClanCode(string value) => new(value);

    public override string ToString() => Value;
}
