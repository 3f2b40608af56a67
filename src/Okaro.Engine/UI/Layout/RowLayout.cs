namespace Okaro.Engine.UI;

/// <summary>Arranges children side by side.</summary>
public sealed class RowLayout() : LinearLayout(vertical: false);
