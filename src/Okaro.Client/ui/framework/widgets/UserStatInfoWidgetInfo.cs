namespace Okaro.UI;

/// <summary>The record of the player's level, coin and gem panel, which needs no parameters.</summary>
public sealed class UserStatInfoWidgetInfo : WidgetInfo;
