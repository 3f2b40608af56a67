namespace ChatSystem.Client;

/// <summary>A line of the clan chat.</summary>
public sealed class ChannelMessageReceivedEventArgs(ChatLine line) : MessageReceivedEventArgs(line)
{
    /// <summary>For the player's own line come back, the mark that it was sent with; otherwise null.</summary>
    public int? Mark { get; init; }
}
