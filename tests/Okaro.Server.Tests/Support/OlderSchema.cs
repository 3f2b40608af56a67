using System.Text.RegularExpressions;
using Okaro.Server.Storage;

namespace Okaro.Server.Tests;

/// <summary>Leaves a database as a server of an older version left it, so that a restart upgrades it.</summary>
internal static partial class OlderSchema
{
    /// <summary>Takes back the step that created <paramref name="table"/> and every step after it.</summary>
    public static void Before(Database database, string table)
    {
        var step = Array.FindIndex(Schema.Steps, text => CreatedTables(text).Contains(table));
        Assert.True(step >= 0, $"No step creates {table}.");
        foreach (var later in Schema.Steps.Skip(step))
        foreach (var created in CreatedTables(later))
            database.Execute($"DROP TABLE IF EXISTS {created}");
        database.Execute($"PRAGMA user_version = {step}");
    }

    private static IEnumerable<string> CreatedTables(string step) =>
        CreateTable().Matches(step).Select(match => match.Groups[1].Value);

    [GeneratedRegex(@"CREATE TABLE (\w+)")]
    private static partial Regex CreateTable();
}
