namespace Okaro.Common;

/// <summary>Marks a request argument as free text, which gives it a type of its own in the request's signature.</summary>
public sealed class WString(string value)
{
    public string Value { get; set; } = value;

    public static implicit operator WString(string value) => new(value);

    public static implicit operator string(WString text) => text.Value;

    public override string ToString() => Value;
}
