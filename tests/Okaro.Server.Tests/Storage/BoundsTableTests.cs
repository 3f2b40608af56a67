using System.Text.RegularExpressions;

namespace Okaro.Server.Tests;

/// <summary>
/// Every table of the database that players' requests make grow has a bound, and the bounds table of the server's doc
/// names it; the tables that no request makes grow are listed here, each with its reason.
/// </summary>
public partial class BoundsTableTests : ServerTest
{
    private static readonly Dictionary<string, string> GrownByNoRequest = new()
    {
        ["world"] = "a few values of the world's own, each under its key: the seed, the last slot played, counts",
        ["neighbours"] = "the roster's neighbours, made once from the content",
        ["neighbour_clans"] = "the neighbours' own clans of the content, one of each kind",
        ["league"] = "the league's key, drawn once",
        ["sqlite_sequence"] = "the database's own last id of each table that never gives one twice",
    };

    [Fact]
    public void EveryTableThatRequestsGrowIsNamedInTheBoundsTable()
    {
        var tables = Service.World.Store.Run(() =>
            Service.World.Store.Database.Rows(
                "SELECT name FROM sqlite_master WHERE type = 'table'",
                row => row.GetString(0)
            )
        );
        var named = NamedInBoundsTable();

        Assert.Empty(tables.Except(GrownByNoRequest.Keys).Except(named));
        Assert.Empty(GrownByNoRequest.Keys.Except(tables));
    }

    /// <summary>Every name in backticks in the rows of the doc's table of bounds.</summary>
    private static HashSet<string> NamedInBoundsTable()
    {
        var doc = File.ReadAllLines(Path.Combine(RepositoryFolder(), "docs", "server.md"));
        var rows = doc.SkipWhile(line => line != "## Bounds")
            .Skip(1)
            .TakeWhile(line => !line.StartsWith("## ", StringComparison.Ordinal))
            .Where(line => line.StartsWith('|'));
        return [.. rows.SelectMany(row => Quoted().Matches(row)).Select(name => name.Groups[1].Value)];
    }

    private static string RepositoryFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "docs", "server.md")))
            folder = folder.Parent!;
        return folder.FullName;
    }

    [GeneratedRegex(@"`([a-z_]+)`")]
    private static partial Regex Quoted();
}
