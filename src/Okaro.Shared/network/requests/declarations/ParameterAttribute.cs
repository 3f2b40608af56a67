namespace Okaro.Utilities.ServerSideSupport;

/// <summary>The type in which a request's argument travels, and an optional declaration for the server's side.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class ParameterAttribute(Type targetType, string customDeclaration = "") : Attribute
{
    public Type TargetType { get; } = targetType;
    public string CustomDeclaration { get; } = customDeclaration;
}
