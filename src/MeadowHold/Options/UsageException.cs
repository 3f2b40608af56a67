namespace MeadowHold;

/// <summary>The program cannot do as it was asked; the message is the one line that the user sees.</summary>
internal sealed class UsageException(string message) : Exception(message);
