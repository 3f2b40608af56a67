namespace Okaro.Utilities.ServerSideSupport;

/// <summary>Marks a request that is no longer sent but still part of the protocol.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ObsoleteRequestAttribute : Attribute;
