namespace ChatSystem.Client;

/// <summary>A line of the global chat.</summary>
public sealed class BroadcastMessageReceivedEventArgs(ChatLine line) : MessageReceivedEventArgs(line);
