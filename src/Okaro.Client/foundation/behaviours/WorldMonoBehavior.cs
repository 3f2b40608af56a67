namespace Okaro.Common;

/// <summary>The base of behaviours on world objects, and of most managers.</summary>
public class WorldMonoBehavior : MonoBehaviorBase;
