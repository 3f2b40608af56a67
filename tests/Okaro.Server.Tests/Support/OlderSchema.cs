using System.Text.RegularExpressions;
using Okaro.Server.Storage;

namespace Okaro.Server.Tests;

/// <summary>Leaves a database as a server of an older version left it, so that a restart upgrades it.</summary>
internal static partial class OlderSchema
{
    /// <summary>Takes back the step that created <paramref name="table"/> and every step after it, the newest first.</summary>
    public static void Before(Database database, string table)
    {
        var step = Array.FindIndex(Schema.Steps, text => Names(CreatedTable(), text).Contains(table));
        Assert.True(step >= 0, $"No step creates {table}.");
        Before(database, step);
    }

    /// <summary>Takes back the step that brings a database to <paramref name="step"/> + 1 and every step after it.</summary>
    public static void Before(Database database, int step)
    {
        foreach (var later in Schema.Steps.Skip(step).Reverse())
            TakeBack(database, later);
        database.Execute($"PRAGMA user_version = {step}");
    }

    private static void TakeBack(Database database, string step)
    {
        foreach (var index in Names(CreatedIndex(), step))
            database.Execute($"DROP INDEX IF EXISTS {index}");
        foreach (var trigger in Names(CreatedTrigger(), step))
            database.Execute($"DROP TRIGGER IF EXISTS {trigger}");
        foreach (Match added in AddedColumn().Matches(step))
            database.Execute($"ALTER TABLE {added.Groups[1].Value} DROP COLUMN {added.Groups[2].Value}");
        foreach (var created in Names(CreatedTable(), step))
            database.Execute($"DROP TABLE IF EXISTS {created}");
    }

    private static IEnumerable<string> Names(Regex pattern, string step) =>
        pattern.Matches(step).Select(match => match.Groups[1].Value);

    [GeneratedRegex(@"CREATE TABLE (\w+)")]
    private static partial Regex CreatedTable();

    [GeneratedRegex(@"CREATE INDEX (\w+)")]
    private static partial Regex CreatedIndex();

    [GeneratedRegex(@"CREATE TRIGGER (\w+)")]
    private static partial Regex CreatedTrigger();

    [GeneratedRegex(@"ALTER TABLE (\w+) ADD COLUMN (\w+)")]
    private static partial Regex AddedColumn();
}
