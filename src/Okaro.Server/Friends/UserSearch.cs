namespace Okaro.Server.Friends;

/// <summary>Finds players by their six-character code, or by a part of their name, folded as names are kept.</summary>
internal sealed class UserSearch(World world)
{
    public const int MostFound = 20;

    /// <summary>The players found, the one whose code it is first, never the one who searches.</summary>
    public IEnumerable<Player> Find(string filter, Player searcher)
    {
        var folded = Names.Fold(filter);
        if (folded.Length == 0)
            return [];
        var byCode = world.Accounts.FindByCode(filter);
        var byName = world.Store.Database.Rows(
            "SELECT id FROM players WHERE instr(folded, $1) > 0 AND id != $2 ORDER BY id LIMIT $3",
            row => row.GetInt64(0),
            folded,
            searcher.Number,
            MostFound
        );
        IEnumerable<Player> found =
        [
            .. byCode is null ? [] : new[] { byCode },
            .. byName.Select(number => world.Accounts.FindByNumber(number)!),
        ];
        return found
            .Where(player => player.Number != searcher.Number)
            .DistinctBy(player => player.Number)
            .Take(MostFound);
    }
}
