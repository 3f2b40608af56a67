namespace ChatSystem.Client;

/// <summary>A line that somebody else has said.</summary>
public abstract class MessageReceivedEventArgs(ChatLine line)
{
    public int ID => line.Id;

    /// <summary>Seconds since 1970.</summary>
    public long Timestamp => line.Timestamp;
    public string From => line.From;
    public string Text => line.Text;
}
