namespace Okaro.UI;

/// <summary>A window with no behaviour of its own, for a prefab that needs none.</summary>
public sealed class SampleWindow : WindowBase;
