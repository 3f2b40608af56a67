namespace Okaro.UI.Windows;

/// <summary>Shows how to drag seed over a field.</summary>
public sealed class HowToPlantWindow() : HowToWindow("MaterialIcon", "FarmIcon");
