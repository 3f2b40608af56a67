namespace Okaro.Server.Players;

/// <summary>
/// Who is close to a player: a friend, or a clanmate who has shared a clan with them for a while, in a clan that lets in
/// only whom it accepts. Where room runs short, as on a full wall or in a full inbox, the words and news of everyone
/// else make room first: a stranger cannot become close by joining an open clan, nor at once by being let in, nor by
/// having walked in before the clan was made private. The while counts from the later of a member's acceptance, or
/// entry, and the clan's becoming private.
/// </summary>
internal sealed class Circle(Database database, double now, double standing)
{
    /// <summary>The circles of the world's players as they stand at that time.</summary>
    public static Circle Of(World world, double now) =>
        new(world.Store.Database, now, world.Options.ClanmateStanding.TotalSeconds);

    /// <summary>Whether <paramref name="other"/> is close to <paramref name="owner"/>.</summary>
    public bool IsClose(long owner, long other) =>
        database.Integer($"SELECT {CloseSql("$1", "$2", "$3")}", owner, other, Since) == 1;

    /// <summary>Since when both must have been in the clan for a clanmate to be close now.</summary>
    public double Since => now - standing;

    /// <summary>
    /// An SQL condition, true when the player that <paramref name="other"/> names is close to the one that
    /// <paramref name="owner"/> names; <paramref name="since"/> names <see cref="Since"/>.
    /// </summary>
    public static string CloseSql(string owner, string other, string since) =>
        $"""
            (EXISTS (SELECT 1 FROM friendships WHERE player = {owner} AND other = {other} AND accepted)
                OR EXISTS (
                    SELECT 1 FROM clan_members AS owners
                        JOIN clan_members AS others ON others.clan = owners.clan
                        JOIN clans ON clans.id = owners.clan
                    WHERE owners.player = {owner} AND others.player = {other} AND owners.accepted AND others.accepted
                        AND clans.private AND clans.private_since <= {since} AND owners.joined <= {since}
                        AND others.joined <= {since}))
            """;
}
