namespace Okaro.Utilities.EventSystem;

/// <summary>Marks a constant of an <c>Events</c> class as a query code, and tells what is asked and answered.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SyncRequestAttribute(string? title, Type returnType, params Type[] parametersType)
    : EventAttribute(title, parametersType)
{
    public SyncRequestAttribute(Type returnType, params Type[] parametersType)
        : this(null, returnType, parametersType) { }

    public Type ReturnType { get; set; } = returnType;
}
