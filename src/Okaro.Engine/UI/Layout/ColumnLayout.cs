namespace Okaro.Engine.UI;

/// <summary>Arranges children from the top down.</summary>
public sealed class ColumnLayout() : LinearLayout(vertical: true);
