namespace Okaro.Server.Chat;

/// <summary>What the chat server asks of the game: who may take part, and where lines are kept. Called on one thread.</summary>
public interface IChatService
{
    /// <summary>The chat key of that id, when the game handed it to a login of the user that is still on.</summary>
    ChatKey? KeyOf(string user, uint keyId);

    /// <summary>Whether the user may read and write a clan's channel. Asked for every line, as members come and go.</summary>
    bool IsMember(string user, string channel);

    /// <summary>Records a line, under the next id of the one sequence for all channels. The global channel is "".</summary>
    ChatLine Post(string channel, string user, string text);

    /// <summary>The last lines of a channel, oldest first, for a member who comes into it.</summary>
    IReadOnlyList<ChatLine> Recent(string channel) => [];

    /// <summary>A line that the game itself has said in a channel, if one waits to be relayed.</summary>
    bool TryTakeAnnouncement(out string channel, out ChatLine line)
    {
        (channel, line) = ("", null!);
        return false;
    }

    void Report(string user, int lineId);
}
