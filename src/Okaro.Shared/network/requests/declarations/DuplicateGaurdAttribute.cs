namespace Okaro.Utilities.ServerSideSupport;

/// <summary>Marks a request whose repeat must have no second effect.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DuplicateGaurdAttribute : Attribute;
