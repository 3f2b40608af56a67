namespace Okaro.Utilities.Analytics;

/// <summary>Whether a resource was spent or granted.</summary>
public enum FlowTypes
{
    Sink,
    Source,
}
