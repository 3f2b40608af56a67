namespace Okaro.UI.Windows;

/// <summary>Explains the special resources. All that it shows and does comes from its prefab.</summary>
public sealed class SpecialResourcesInfoWindow : WindowBase;
