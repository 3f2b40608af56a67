namespace Okaro.Utilities.ServerSideSupport;

/// <summary>Whether a mock server gives the request a real answer.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class MockBehaviorAttribute(MockBehaviorAttribute.Behaviors behavior) : Attribute
{
    public enum Behaviors
    {
        Empty = 0,
        Implemented = 1,
    }

    public Behaviors Behavior { get; } = behavior;
}
