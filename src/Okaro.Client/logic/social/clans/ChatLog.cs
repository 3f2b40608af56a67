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

    /// <summary>
    /// Takes a line from the server; false for a repeat. The player's own line comes back with the mark that it was
    /// sent with, its guessed number, and takes the place of that guess, which is then given: the server may have
    /// kept the line otherwise than it was typed, so only the mark tells the two apart.
    /// </summary>
    public bool Receive(ChatMessage message, int? mark, out ChatMessage? guess)
    {
        guess = null;
        if (!receivedIDs.Add(message.ID))
            return false;

        var own = mark is { } sent ? unconfirmed.FindIndex(line => line.ID == sent) : -1;
        if (own >= 0)
        {
            guess = unconfirmed[own];
            Messages.Remove(unconfirmed[own]);
            unconfirmed.RemoveAt(own);
        }

        Insert(message);
        return true;
    }

    /// <summary>The conversation has ended for the player: whatever comes after is heard anew.</summary>
    public void Forget()
    {
        receivedIDs.Clear();
        unconfirmed.Clear();
        Messages.Clear();
    }

    private void Insert(ChatMessage message) =>
        Messages.Insert(Messages.FindLastIndex(line => line.ID <= message.ID) + 1, message);
}
