namespace Okaro.Utilities.ServerSideSupport;

/// <summary>Whether the server keeps a record of the request.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LogingBehaviorAttribute(LogingBehaviorAttribute.Behaviors behavior) : Attribute
{
    public enum Behaviors
    {
        None = 0,
        Required = 1,
    }

    public Behaviors Behavior { get; } = behavior;
}
