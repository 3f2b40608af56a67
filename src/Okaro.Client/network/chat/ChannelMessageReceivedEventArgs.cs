namespace ChatSystem.Client;

/// <summary>A line of the clan chat.</summary>
public sealed class ChannelMessageReceivedEventArgs(ChatLine line) : MessageReceivedEventArgs(line);
