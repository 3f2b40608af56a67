using System.Text;

namespace Okaro.Server.Friends;

/// <summary>Players' names as the search compares them: in lower case, with the Arabic yeh and kaf read as the Persian.</summary>
internal static class Names
{
    private const string Separator = "\n";

    public static string Fold(string name)
    {
        var folded = new StringBuilder(name.Trim().ToLowerInvariant());
        folded.Replace('\u064A', '\u06CC').Replace('\u0649', '\u06CC').Replace('\u0643', '\u06A9');
        return folded.ToString();
    }

    /// <summary>Folds the names of the players whose accounts were made before names were kept for the search.</summary>
    public static void FoldMissing(Database database)
    {
        var rows = database.Rows(
            """
            SELECT id, coalesce(json_extract(json, '$.Name'), '') FROM players
            LEFT JOIN records ON records.player = players.id AND records.key = 'profile' WHERE folded IS NULL
            """,
            row => (Player: row.GetInt64(0), Name: row.GetString(1))
        );
        foreach (var (player, name) in rows)
            Remember(database, player, name);
    }

    /// <summary>Keeps the names under which the player is found; a neighbour has one in each language.</summary>
    public static void Remember(Database database, long player, params string[] names) =>
        database.Execute(
            "UPDATE players SET folded = $1 WHERE id = $2",
            string.Join(Separator, names.Select(Fold).Distinct()),
            player
        );
}
