namespace ChatSystem.Client;

/// <summary>A line of chat as the server relays it.</summary>
public abstract class MessageReceivedEventArgs(ChatLine line)
{
    public int ID => line.Id;

    /// <summary>Seconds since 1970.</summary>
    public long Timestamp => line.Timestamp;
    public string From => line.From;
    public string Text => line.Text;
}
