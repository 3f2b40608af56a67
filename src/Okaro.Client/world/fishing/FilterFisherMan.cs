namespace Okaro.Logic.GamePlay;

/// <summary>Tags the fisherman and his pole, so that they can be found.</summary>
public sealed class FilterFisherMan : MonoBehaviorBase;
