namespace Okaro.Logic.ClanSystem;

/// <summary>The lines of one conversation, each once and in the order of their numbers.</summary>
internal sealed class ChatLog
{
    private readonly HashSet<int> receivedIDs = [];

    /// <summary>The player's own lines, whose numbers are only guessed until the server sends them back.</summary>
    private readonly List<ChatMessage> unconfirmed = [];

    public List<ChatMessage> Messages { get; } = [];

    public bool HasReceived(int id) => receivedIDs.Contains(id);

    public void AddOwn(ChatMessage message)
    {
        unconfirmed.Add(message);
        Insert(message);
    }

    /// <summary>Takes a line from the server. False when it is no news: a repeat, or the player's own come back.</summary>
    public bool Receive(ChatMessage message)
    {
        if (!receivedIDs.Add(message.ID))
            return false;

        var own = unconfirmed.FindIndex(line =>
            line.Sender.UUID == message.Sender.UUID && line.Message == message.Message
        );
        if (own >= 0)
        {
            Messages.Remove(unconfirmed[own]);
            unconfirmed.RemoveAt(own);
        }

        Insert(message);
        return own < 0;
    }

    private void Insert(ChatMessage message) =>
        Messages.Insert(Messages.FindLastIndex(line => line.ID <= message.ID) + 1, message);
}
