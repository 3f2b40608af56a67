/*
 * Serves the chat from the world's stores, with a clan's code as the channel name. Reading recent
 * lines and reporting one run as transactions through Transact.
 */
namespace Okaro.Server;

public sealed partial class GameService : IChatService
{
    /// <summary>How many of a channel's last lines a member finds on coming in.</summary>
    private const int RecentLines = 20;

    ChatKey? IChatService.KeyOf(string user, uint keyId) => World.ChatKeys.Of(user, keyId);

    /// <summary>
    /// The empty name is ruled out first, so it can never match as a clan's code.
    /// </summary>
    bool IChatService.IsMember(string user, string channel) => channel != "" && World.Clans.CodeOf(user) == channel;

    ChatLine IChatService.Post(string channel, string user, string text) =>
        World.Chat.Add(channel, user, text, World.Now);

    IReadOnlyList<ChatLine> IChatService.Recent(string channel) =>
        Transact(() => World.Chat.Recent(channel, RecentLines));

    bool IChatService.TryTakeAnnouncement(out string channel, out ChatLine line)
    {
        var isWaiting = World.Chat.TryTakeAnnouncement(out var announcement);
        (channel, line) = announcement;
        return isWaiting;
    }

    void IChatService.Report(string user, int lineId) =>
        Transact(() =>
        {
            // The report keeps the line's author and text as they are now, not just its id. An
            // unknown id gives null, and nothing is reported.
            var line = World.Store.Database.Text("SELECT player || ': ' || text FROM chat WHERE id = $1", lineId);
            if (line is not null)
                World.Reports.Add(PlayerNamed(user), "chat", World.Now, line);
            return line;
        });
}
