namespace Okaro.Server.Neighbours;

/// <summary>
/// Neighbours say a few words in their clan's chat, in their own language, and only while one of its players is about:
/// a welcome to a newcomer, thanks for what a player gave them, a word after a player's line, now and then a greeting.
/// </summary>
internal sealed class ClanChatting : INeighbourActivity
{
    /// <summary>The most lines of one neighbour in an hour, and of all neighbours in one clan.</summary>
    private const int MostOwnLines = 2;
    private const int MostClanLines = 4;
    private const double Hour = 3600;

    /// <summary>How long after something a word about it still fits.</summary>
    private const double Freshness = 30 * 60;

    private const double QuietBeforeGreeting = 6 * Hour;

    public string Purpose => "clan chat";

    public void Act(NeighbourTurn turn)
    {
        var place = new ClanNeighbourhood(turn);
        if (place.Clan is not { } clan || !IsAnyPlayerAbout(place, clan))
            return;
        if (LinesSince(place, clan.Code, turn.Time - Hour, place.Self.Number) >= MostOwnLines)
            return;
        if (LinesSince(place, clan.Code, turn.Time - Hour, neighboursOnly: true) >= MostClanLines)
            return;
        if (Occasion(place, clan) is not { } occasion || !turn.Chance("speaks", turn.Neighbour.Traits.Chatty))
            return;

        var phrases = place.Rules.Phrases.GetValueOrDefault(occasion) ?? [];
        if (phrases is [])
            return;
        var text = phrases[turn.Pick(occasion, phrases.Count)].In(place.Self.Profile.Language);
        var chat = turn.World.Chat;
        chat.Announce(clan.Code, chat.Add(clan.Code, place.Self.Id, text, turn.Time));
    }

    private static bool IsAnyPlayerAbout(ClanNeighbourhood place, Clan clan) =>
        place.RealMembers(clan.Id).Any(player => place.Turn.World.Presence.Of(player.Id).Any());

    /// <summary>What there is to say, the most pressing first; null when nothing calls for a word.</summary>
    private static string? Occasion(ClanNeighbourhood place, Clan clan)
    {
        var (now, self) = (place.Turn.Time, place.Self.Number);
        var lastSaid = LastLineTime(place, clan.Code, self);
        var since = Math.Max(lastSaid, now - Freshness);
        var newcomer = place
            .Clans.Members(clan.Id)
            .Any(member => member.IsAccepted && member.Player != self && member.Joined > since);
        if (newcomer)
            return "welcome";
        if (place.Requests.Of(self) is { } own && own.Donated > own.ByNeighbours && lastSaid < MadeAt(place, self))
            return "thanks";
        if (PlayerLinesSince(place, clan.Code, since) > 0)
            return "reply";
        return now - lastSaid >= QuietBeforeGreeting ? "greeting" : null;
    }

    private static double MadeAt(ClanNeighbourhood place, long player) =>
        place.Database.Real("SELECT made FROM clan_requests WHERE player = $1", player) ?? double.MaxValue;

    private static double LastLineTime(ClanNeighbourhood place, string channel, long player) =>
        place.Database.Real("SELECT max(time) FROM chat WHERE channel = $1 AND player = $2", channel, player) ?? 0;

    private static long PlayerLinesSince(ClanNeighbourhood place, string channel, double time) =>
        place.Database.Integer(
            """
            SELECT count(*) FROM chat WHERE channel = $1 AND time > $2
                AND EXISTS (SELECT 1 FROM devices WHERE devices.player = chat.player)
            """,
            channel,
            time
        ) ?? 0;

    private static long LinesSince(
        ClanNeighbourhood place,
        string channel,
        double time,
        long player = 0,
        bool neighboursOnly = false
    ) =>
        place.Database.Integer(
            """
            SELECT count(*) FROM chat WHERE channel = $1 AND time > $2 AND ($3 = 0 OR player = $3)
                AND ($4 = 0 OR NOT EXISTS (SELECT 1 FROM devices WHERE devices.player = chat.player))
            """,
            channel,
            time,
            player,
            neighboursOnly
        ) ?? 0;
}
