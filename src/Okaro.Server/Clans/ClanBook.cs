namespace Okaro.Server.Clans;

/// <summary>The clans and their members, over the shared tables. Used within the store's work only.</summary>
internal sealed class ClanBook(Database database)
{
    public const int CodeLength = 6;

    /// <summary>The last id given to a clan, in the world's table.</summary>
    private const string LastIdKey = "last_clan";

    private const string ClanColumns =
        "id, code, name, description, private, join_level, flag, score, achievements FROM clans";
    private const string MemberColumns = "player, clan, rank, accepted, joined FROM clan_members";

    /// <summary>Accepted members by rank and seniority, then applicants by the time they applied.</summary>
    private const string MemberOrder = "ORDER BY accepted DESC, rank DESC, joined, player";

    /// <summary>A real player has a device; neighbours have none.</summary>
    private const string IsRealPlayer = "EXISTS (SELECT 1 FROM devices WHERE devices.player = clan_members.player)";

    private static string IsFriendOf(string member, string player) =>
        $"EXISTS (SELECT 1 FROM friendships WHERE friendships.player = {player} AND other = {member} AND accepted = 1)";

    public Clan? Find(string code) =>
        database.Rows($"SELECT {ClanColumns} WHERE code = $1", ReadClan, code.Trim().ToUpperInvariant()) is [var clan]
            ? clan
            : null;

    public Clan? Find(long id) =>
        database.Rows($"SELECT {ClanColumns} WHERE id = $1", ReadClan, id) is [var clan] ? clan : null;

    public Membership? MembershipOf(long player) =>
        database.Rows($"SELECT {MemberColumns} WHERE player = $1", ReadMember, player) is [var member] ? member : null;

    /// <summary>The player's clan, when they are an accepted member of it.</summary>
    public Clan? ClanOf(long player) =>
        database.Rows(
            $"SELECT {ClanColumns} WHERE id = (SELECT clan FROM clan_members WHERE player = $1 AND accepted = 1)",
            ReadClan,
            player
        )
            is [var clan]
            ? clan
            : null;

    public List<Membership> Members(long clan) =>
        database.Rows($"SELECT {MemberColumns} WHERE clan = $1 {MemberOrder}", ReadMember, clan);

    /// <summary>
    /// The members as the reader's page lists them: accepted members by rank and seniority, then applicants, the
    /// reader's friends first, as the newspaper's adverts are, and each part by the time they applied.
    /// </summary>
    public List<Membership> MembersFor(long clan, long reader) =>
        database.Rows(
            $"""
            SELECT {MemberColumns} WHERE clan = $1
            ORDER BY accepted DESC, rank DESC, accepted = 0 AND {IsFriendOf("clan_members.player", "$2")} DESC,
                joined, player
            """,
            ReadMember,
            clan,
            reader
        );

    /// <summary>Accepted members alone: applicants have a bound of their own.</summary>
    public int MemberCount(long clan) =>
        (int)database.Integer("SELECT count(*) FROM clan_members WHERE clan = $1 AND accepted = 1", clan)!.Value;

    /// <summary>Whether the player is a friend of one of the clan's members.</summary>
    public bool IsFriendOfMember(long clan, long player) =>
        database.Integer(
            $"SELECT 1 FROM clan_members WHERE clan = $1 AND accepted = 1 AND {IsFriendOf("clan_members.player", "$2")}",
            clan,
            player
        )
            is not null;

    /// <summary>Those who applied and are no member's friend, the oldest application first.</summary>
    public List<long> StrangerApplicants(long clan) =>
        database.Rows(
            $"""
            SELECT player FROM clan_members applicant WHERE clan = $1 AND accepted = 0 AND NOT EXISTS (
                SELECT 1 FROM clan_members WHERE clan = $1 AND accepted = 1
                    AND {IsFriendOf("clan_members.player", "applicant.player")})
            ORDER BY joined, player
            """,
            row => row.GetInt64(0),
            clan
        );

    public bool HasRealMember(long clan) =>
        database.Integer($"SELECT 1 FROM clan_members WHERE clan = $1 AND accepted = 1 AND {IsRealPlayer}", clan)
            is not null;

    public bool IsNameTaken(string folded, long exceptClan = 0) =>
        database.Integer("SELECT 1 FROM clans WHERE folded = $1 AND id != $2", folded, exceptClan) is not null;

    public Clan Found(string code, ClanDetails details, double now)
    {
        var id = database
            .Integer(
                """
                INSERT INTO clans (id, code, name, folded, description, private, join_level, flag, created, private_since)
                VALUES ($1, $2, $3, $4, $5, $6, $7, $8, $9, CASE WHEN $6 THEN $9 END) RETURNING id
                """,
                NextId(),
                code,
                details.Name,
                ClanText.Fold(details.Name),
                details.Description,
                details.IsPrivate,
                details.JoinLevel,
                details.Flag,
                now
            )!
            .Value;
        return Find(id)!;
    }

    /// <summary>A clan's id is never given twice, so that nothing an ended clan left behind passes to a new one.</summary>
    private long NextId() =>
        database
            .Integer(
                """
                UPDATE world SET value = max(value + 1, (SELECT coalesce(max(id), 0) + 1 FROM clans))
                WHERE key = $1 RETURNING value
                """,
                LastIdKey
            )!
            .Value;

    /// <summary>Changes what the leader edits. A clan that becomes private notes since when, which its circle counts from.</summary>
    public void Change(long clan, ClanDetails details, double now) =>
        database.Execute(
            """
            UPDATE clans SET name = $2, folded = $3, description = $4, private = $5, join_level = $6, flag = $7,
                private_since = CASE WHEN NOT $5 THEN NULL WHEN private THEN private_since ELSE $8 END
            WHERE id = $1
            """,
            clan,
            details.Name,
            ClanText.Fold(details.Name),
            details.Description,
            details.IsPrivate,
            details.JoinLevel,
            details.Flag,
            now
        );

    /// <summary>Dates the private clans that do not know since when they are, as those of an older database.</summary>
    public void DatePrivacy(double now) =>
        database.Execute("UPDATE clans SET private_since = $1 WHERE private AND private_since IS NULL", now);

    /// <summary>Puts the player in the clan, in place of any earlier application.</summary>
    public void Enter(long player, long clan, ClanMemberRank rank, bool isAccepted, double now) =>
        database.Execute(
            "INSERT OR REPLACE INTO clan_members (player, clan, rank, accepted, joined) VALUES ($1, $2, $3, $4, $5)",
            player,
            clan,
            (int)rank,
            isAccepted,
            now
        );

    public void Accept(long player, double now) =>
        database.Execute(
            "UPDATE clan_members SET accepted = 1, rank = $2, joined = $3 WHERE player = $1",
            player,
            (int)ClanMemberRank.Member,
            now
        );

    public void SetRank(long player, ClanMemberRank rank) =>
        database.Execute("UPDATE clan_members SET rank = $2 WHERE player = $1", player, (int)rank);

    /// <summary>Takes the player out. What they had asked of the clan, and were given, is not the book's to drop.</summary>
    public void Remove(long player) => database.Execute("DELETE FROM clan_members WHERE player = $1", player);

    /// <summary>The member who takes the lead when the leader goes: the highest in rank, and of those the oldest.</summary>
    public long? Successor(long clan, long leaving) =>
        database.Integer(
            $"SELECT player FROM clan_members WHERE clan = $1 AND accepted = 1 AND player != $2 {MemberOrder} LIMIT 1",
            clan,
            leaving
        );

    /// <summary>
    /// Ends the clan, turning away whoever still waits to join it, with its seasons: the chests that its members
    /// earned are theirs, and kept apart. Its requests are closed before.
    /// </summary>
    public void Dissolve(long clan)
    {
        database.Execute("DELETE FROM league_tasks WHERE clan = $1", clan);
        database.Execute("DELETE FROM league_gifts WHERE clan = $1", clan);
        database.Execute("DELETE FROM league_clans WHERE clan = $1", clan);
        database.Execute("DELETE FROM clan_members WHERE clan = $1", clan);
        database.Execute("DELETE FROM neighbour_clans WHERE clan = $1", clan);
        database.Execute("DELETE FROM neighbour_applications WHERE clan = $1", clan);
        database.Execute("DELETE FROM clan_news WHERE clan = $1", clan);
        database.Execute("DELETE FROM clans WHERE id = $1", clan);
    }

    /// <summary>Clans whose folded name holds the folded text, and the clan of that code, first.</summary>
    public List<Clan> Search(string text, int limit) =>
        database.Rows(
            $"SELECT {ClanColumns} WHERE code = $1 OR instr(folded, $2) > 0 ORDER BY code != $1, length(name), id LIMIT $3",
            ReadClan,
            text.Trim().ToUpperInvariant(),
            ClanText.Fold(text),
            limit
        );

    /// <summary>Clans with room that a player of the level may join, those with real players first, each group in an
    /// order drawn from the seed.</summary>
    public List<Clan> Joinable(uint level, long exceptClan, int memberLimit, int limit, long seed) =>
        database.Rows(
            $"""
            SELECT {ClanColumns} WHERE join_level <= $1 AND id != $2
                AND (SELECT count(*) FROM clan_members WHERE clan = clans.id AND accepted = 1) < $3
            ORDER BY NOT EXISTS (SELECT 1 FROM clan_members WHERE clan = clans.id AND accepted = 1 AND {IsRealPlayer}),
                (id * 2654435761 + $5) % 4294967296
            LIMIT $4
            """,
            ReadClan,
            level,
            exceptClan,
            memberLimit,
            limit,
            seed
        );

    /// <summary>Six capital letters that no clan has yet.</summary>
    /// <param name="pick">Draws a whole number below the one given.</param>
    public string DrawCode(Func<int, int> pick)
    {
        while (true)
        {
            var code = new string([.. Enumerable.Range(0, CodeLength).Select(_ => (char)('A' + pick(26)))]);
            if (database.Integer("SELECT 1 FROM clans WHERE code = $1", code) is null)
                return code;
        }
    }

    private static Clan ReadClan(Row row) =>
        new(
            row.GetInt64(0),
            row.GetString(1),
            row.GetString(2),
            row.GetString(3),
            row.GetBoolean(4),
            (uint)row.GetInt64(5),
            row.GetString(6),
            row.GetInt64(7),
            row.GetString(8)
        );

    private static Membership ReadMember(Row row) =>
        new(row.GetInt64(0), row.GetInt64(1), (ClanMemberRank)row.GetInt32(2), row.GetBoolean(3), row.GetDouble(4));
}

/// <summary>What a founder or leader chooses for a clan, already made safe.</summary>
internal sealed record ClanDetails(string Name, string Description, bool IsPrivate, uint JoinLevel, string Flag);
