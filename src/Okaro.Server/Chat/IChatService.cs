using System.Net;

namespace Okaro.Server.Chat;

/// <summary>What the chat server asks of the game: who may take part, and where lines are kept. Called on one thread.</summary>
public interface IChatService
{
    /// <summary>Whether a packet from this address may act as this user. The packets carry no proof of their own.</summary>
    bool IsLoggedIn(string user, IPAddress from);

    /// <summary>Whether the user may read and write a clan's channel. Asked for every line, as members come and go.</summary>
    bool IsMember(string user, string channel);

    /// <summary>Records a line, under the next id of the one sequence for all channels. The global channel is "".</summary>
    ChatLine Post(string channel, string user, string text);

    void Report(string user, int lineId);
}
