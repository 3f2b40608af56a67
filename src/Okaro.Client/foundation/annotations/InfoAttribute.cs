namespace Okaro.Utilities;

/// <summary>A help text for editing tools.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field | AttributeTargets.Property)]
public sealed class InfoAttribute(string info) : Attribute
{
    public string Info { get; } = info;
}
