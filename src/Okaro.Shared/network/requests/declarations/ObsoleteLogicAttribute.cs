namespace Okaro.Utilities.ServerSideSupport;

/// <summary>Marks the rule of an obsolete request.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ObsoleteLogicAttribute : Attribute;
