namespace Okaro.Utilities;

/// <summary>Hides a member from editing tools.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class HiddenAttribute : Attribute;
