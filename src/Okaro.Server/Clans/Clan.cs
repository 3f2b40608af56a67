namespace Okaro.Server.Clans;

/// <summary>A clan's row.</summary>
/// <param name="Achievements">The JSON object of counts that the league's settling writes.</param>
internal sealed record Clan(
    long Id,
    string Code,
    string Name,
    string Description,
    bool IsPrivate,
    uint JoinLevel,
    string Flag,
    long Score,
    string Achievements
);

/// <summary>A player's place in a clan: a member, or an applicant who waits for an answer.</summary>
internal sealed record Membership(long Player, long Clan, ClanMemberRank Rank, bool IsAccepted, double Joined);
