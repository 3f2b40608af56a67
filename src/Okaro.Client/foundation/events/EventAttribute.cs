namespace Okaro.Utilities.EventSystem;

/// <summary>Marks a constant of an <c>Events</c> class as an event code, and tells what its broadcasts carry.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Method)]
public class EventAttribute(string? title, params Type[] parametersType) : Attribute
{
    public EventAttribute(params Type[] parametersType)
        : this(null, parametersType) { }

    public string? Title { get; set; } = title;

    public Type[] ParametersType { get; set; } = parametersType;
}
