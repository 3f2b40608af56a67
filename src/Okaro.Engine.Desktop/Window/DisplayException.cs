namespace Okaro.Engine.Desktop;

/// <summary>This machine cannot show the game; the message says why.</summary>
public sealed class DisplayException(string message) : Exception(message);
