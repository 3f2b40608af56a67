namespace Okaro.Utilities.Pool;

/// <summary>Shows a pool in the scene.</summary>
public sealed class ObjectPoolBehavior : MonoBehaviorBase
{
    public IObjectPool? Pool { get; set; }
}
