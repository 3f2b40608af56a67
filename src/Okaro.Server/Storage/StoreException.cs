namespace Okaro.Server;

/// <summary>The database cannot be opened or written. The message is one line, meant for the player.</summary>
public sealed class StoreException(string message, Exception? cause = null) : Exception(message, cause);
