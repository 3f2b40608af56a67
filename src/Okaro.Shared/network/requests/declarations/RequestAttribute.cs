namespace Okaro.Utilities.ServerSideSupport;

/// <summary>A request's number, the class that holds its rule, where it runs and whether it is cached.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RequestAttribute(
    int number,
    RequestAttribute.Types type,
    RequestAttribute.Targets target,
    RequestAttribute.CachingModes cachingMode
) : Attribute
{
    public enum Types
    {
        Common = 0,
        Game = 1,
    }

    [Flags]
    public enum Targets
    {
        Client = 1,
        Server = 2,
        ClientAndServer = Client | Server,
    }

    public enum CachingModes
    {
        None = 0,
        Required = 1,
    }

    public enum LogingModes
    {
        None = 0,
        Required = 1,
    }

    public int Number { get; } = number;
    public Types Type { get; } = type;
    public Targets Target { get; } = target;
    public CachingModes CachingMode { get; } = cachingMode;
}
