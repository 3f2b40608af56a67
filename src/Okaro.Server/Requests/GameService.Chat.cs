using System.Net;

namespace Okaro.Server;

public sealed partial class GameService : IChatService
{
    private const int KeptChatLines = 10_000;

    bool IChatService.IsLoggedIn(string user, IPAddress from) =>
        World.Presence.Of(user).Any(entry => entry.Session.RemoteAddress.Equals(from));

    // Pending: the clans' server side (a member may use the channel named by the clan's code)
    bool IChatService.IsMember(string user, string channel) => channel == "";

    ChatLine IChatService.Post(string channel, string user, string text) =>
        Transact(() =>
        {
            var (database, author, now) = (World.Store.Database, PlayerNamed(user), World.Now);
            var id = database
                .Integer(
                    "INSERT INTO chat (channel, player, time, text) VALUES ($1, $2, $3, $4) RETURNING id",
                    channel,
                    author.Number,
                    now,
                    text
                )!
                .Value;
            database.Execute("DELETE FROM chat WHERE id <= $1", id - KeptChatLines);
            return new ChatLine((int)id, (long)now, user, text);
        });

    void IChatService.Report(string user, int lineId) =>
        Transact(() =>
        {
            var line = World.Store.Database.Text("SELECT player || ': ' || text FROM chat WHERE id = $1", lineId);
            if (line is not null)
                World.Reports.Add(PlayerNamed(user), "chat", World.Now, line);
            return line;
        });
}
