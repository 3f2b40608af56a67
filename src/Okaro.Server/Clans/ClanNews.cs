namespace Okaro.Server.Clans;

/// <summary>
/// The newest pieces of a clan's news, which its members read in the chat's news whenever they come: who joined and
/// who let them in, for everyone; who gave to a member's request, and who moved a member to another rank, for that
/// member. Used within the store's work only.
/// </summary>
internal sealed class ClanNews(Database database)
{
    /// <summary>For everyone, and for each member: as many as the chat's news shows.</summary>
    public const int Kept = 10;

    /// <summary>Stands for nobody: a newcomer to an open clan let themselves in, and a piece for everyone has no reader.</summary>
    private const long Nobody = 0;

    private const int NoRank = -1;

    public enum Kinds
    {
        Joined = 0,
        Donated = 1,
        RankChanged = 2,
    }

    public void Joined(long clan, long newcomer, long? host, double now) =>
        Add(clan, Nobody, new ClanNewsPiece(0, now, Kinds.Joined, newcomer, host));

    public void Donated(long clan, long owner, long donor, double now) =>
        Add(clan, owner, new ClanNewsPiece(0, now, Kinds.Donated, owner, donor));

    public void RankChanged(long clan, long member, long changer, ClanMemberRank from, ClanMemberRank to, double now) =>
        Add(clan, member, new ClanNewsPiece(0, now, Kinds.RankChanged, member, changer, to, IsRaised: to > from));

    /// <summary>
    /// The pieces for a member who leaves, or is removed, go with them: they speak of a membership that has ended, and
    /// one who joins again starts with none of them.
    /// </summary>
    public void Forget(long clan, long member) =>
        database.Execute("DELETE FROM clan_news WHERE clan = $1 AND reader = $2", clan, member);

    /// <summary>
    /// What the member reads: the newest of the pieces for everyone and for them, oldest first, from their own latest
    /// joining on. What came before it speaks of a membership that has ended, or of a clan that was not yet theirs.
    /// </summary>
    public List<ClanNewsPiece> For(long clan, long member) =>
        database.Rows(
            """
            SELECT * FROM (
                SELECT id, time, kind, subject, actor, rank, raised FROM clan_news
                WHERE clan = $1 AND reader IN (0, $2) AND id >= (
                    SELECT coalesce(max(id), 0) FROM clan_news WHERE clan = $1 AND kind = $4 AND subject = $2)
                ORDER BY id DESC LIMIT $3)
            ORDER BY id
            """,
            row => new ClanNewsPiece(
                row.GetInt64(0),
                row.GetDouble(1),
                (Kinds)row.GetInt32(2),
                row.GetInt64(3),
                row.GetInt64(4) is var actor and not Nobody ? actor : null,
                row.GetInt32(5) is var rank and not NoRank ? (ClanMemberRank)rank : null,
                row.GetBoolean(6)
            ),
            clan,
            member,
            Kept,
            (int)Kinds.Joined
        );

    private void Add(long clan, long reader, ClanNewsPiece piece)
    {
        database.Execute(
            """
            INSERT INTO clan_news (clan, reader, time, kind, subject, actor, rank, raised)
            VALUES ($1, $2, $3, $4, $5, $6, $7, $8)
            """,
            clan,
            reader,
            piece.Time,
            (int)piece.Kind,
            piece.Subject,
            piece.Actor ?? Nobody,
            piece.Rank is { } rank ? (int)rank : NoRank,
            piece.IsRaised
        );
        database.Execute(
            """
            DELETE FROM clan_news WHERE clan = $1 AND reader = $2 AND id NOT IN (
                SELECT id FROM clan_news WHERE clan = $1 AND reader = $2 ORDER BY id DESC LIMIT $3)
            """,
            clan,
            reader,
            Kept
        );
    }
}

/// <summary>
/// A piece of a clan's news: the subject joined, let in by the actor or by nobody; the actor gave to the subject's
/// request; or the actor moved the subject to the rank, up or down.
/// </summary>
internal sealed record ClanNewsPiece(
    long Id,
    double Time,
    ClanNews.Kinds Kind,
    long Subject,
    long? Actor,
    ClanMemberRank? Rank = null,
    bool IsRaised = false
);
