namespace Okaro.Engine.UI;

/// <summary>A named way of drawing the game's one typeface, which covers both scripts.</summary>
public sealed record Font(string Name, bool Bold = false, bool DrawOnTop = false);
