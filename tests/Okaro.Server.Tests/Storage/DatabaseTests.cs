/*
 * Pins down how Database binds parameters, reads values, counts changes and fails, using a real
 * SQLite file. Each test gets its own temporary folder and a fresh "things" table from the
 * constructor, and Dispose removes both. Several tests run one SQL text more than once on purpose,
 * to show that a failed or refused run leaves that text usable.
 */
using Microsoft.Data.Sqlite;
using Okaro.Server.Storage;

namespace Okaro.Server.Tests;

/// <summary>
/// The connection runs most statements straight on SQLite and leaves the rest to the data provider; both ways must
/// bind, read, count and fail as the provider always has.
/// </summary>
public sealed class DatabaseTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("meadowhold-database").FullName;
    private readonly Database database;

    public DatabaseTests()
    {
        database = new Database(Path.Combine(folder, "test.db"), SqliteOpenMode.ReadWriteCreate);
        // The amount column has no declared type and so keeps a value's own type, while weight is
        // REAL and turns whole numbers into floating ones.
        database.Execute("CREATE TABLE things (id INTEGER PRIMARY KEY, name TEXT UNIQUE, amount, weight REAL)");
    }

    private enum Kind
    {
        Seven = 7,
    }

    [Fact]
    public void ValuesComeBackAsTheProviderGivesThem()
    {
        database.Execute("INSERT INTO things VALUES ($1, $2, $3, $4)", 1L, "ä ‌ك", true, 2.5);
        database.Execute("INSERT INTO things VALUES ($1, $2, $3, $4)", 2, "", 7u, DBNull.Value);
        database.Execute("INSERT INTO things VALUES ($1, $2, $3, $4)", 3, DBNull.Value, Kind.Seven, 1);

        // DBNull prints as nothing, hence the double space in "2  7 " for an empty name and the
        // space at its end for a missing weight.
        Assert.Equal(
            ["1 ä ‌ك 1 2.5", "2  7 ", "3  7 1"],
            database.Rows(
                "SELECT * FROM things ORDER BY id",
                row => string.Join(' ', Enumerable.Range(0, row.FieldCount).Select(row.GetValue))
            )
        );
        Assert.Equal(
            typeof(DBNull),
            database.Rows("SELECT weight FROM things WHERE id = 2", row => row.GetValue(0))[0].GetType()
        );
        // The joined rows above show an empty text and NULL alike; this tells them apart, with
        // false for row 2 and true for row 3.
        Assert.Equal(
            [false, true],
            database.Rows("SELECT name FROM things WHERE id >= $1 ORDER BY id", row => row.IsDBNull(0), 2)
        );
        // SQLite itself reads NULL as zero or no text, so the typed getters have to refuse NULL
        // and still accept a real 0.
        Func<Row, object>[] typed = [row => row.GetString(0), row => row.GetInt64(0), row => row.GetDouble(0)];
        foreach (var read in typed)
        {
            Assert.Throws<InvalidOperationException>(() => database.Rows("SELECT NULL", read));
            Assert.NotNull(database.Rows("SELECT 0", read)[0]);
        }

        // A scalar of another kind than asked for, or of no row, is null.
        Assert.Equal(2.5, database.Real("SELECT weight FROM things WHERE id = 1"));
        // The amount is the integer 7, which Real does not convert.
        Assert.Null(database.Real("SELECT amount FROM things WHERE id = 3"));
        Assert.Null(database.Integer("SELECT weight FROM things WHERE id = 1"));
        Assert.Null(database.Text("SELECT name FROM things WHERE id = 3"));
        Assert.Null(database.Integer("SELECT id FROM things WHERE id = 9"));
        Assert.Equal(3, database.Integer("SELECT max(id) FROM things"));
    }

    [Fact]
    public void ExecuteCountsTheRowsThatAWriteChanged()
    {
        database.Execute("INSERT INTO things (name) VALUES ('a'), ('b'), ('c')");
        Assert.Equal(2, database.Execute("UPDATE things SET amount = $1 WHERE name != $2", 5, "a"));
        Assert.Equal(0, database.Execute("DELETE FROM things WHERE name = $1", "z"));
        // A statement that is no write reports -1, which keeps it apart from a write that changed
        // no row.
        Assert.Equal(-1, database.Execute("SELECT count(*) FROM things"));
    }

    [Fact]
    public void AFailedStatementThrowsAndRunsAgainAfterwards()
    {
        const string Insert = "INSERT INTO things (name) VALUES ($1)";
        database.Execute(Insert, "a");
        var failure = Assert.Throws<SqliteException>(() => database.Execute(Insert, "a"));
        Assert.Equal(19, failure.SqliteErrorCode); // SQLITE_CONSTRAINT

        // The same text runs again with another value, so the failed run must not leave its
        // statement or its old binding behind. The transaction after it must open and close as
        // usual.
        database.Execute(Insert, "b");
        database.Execute("BEGIN");
        database.Execute("COMMIT");
        Assert.Equal(2, database.Integer("SELECT count(*) FROM things"));

        // A text that names a table yet to come is refused until it comes.
        const string Later = "SELECT count(*) FROM later WHERE id > $1";
        // The failure must not be remembered for this text, because it becomes valid once the
        // table exists.
        Assert.Throws<SqliteException>(() => database.Integer(Later, 0));
        database.Execute("CREATE TABLE later (id INTEGER)");
        Assert.Equal(0, database.Integer(Later, 0));
    }

    [Fact]
    public void ANumberThatIsNoneIsRefusedRatherThanStoredAsNull()
    {
        // SQLite stores NaN as NULL, which would lose the value silently, so binding it has to
        // throw before a row is written.
        var failure = Assert.Throws<InvalidOperationException>(() =>
            database.Execute("INSERT INTO things (weight) VALUES ($1)", double.NaN)
        );
        Assert.Contains("NaN", failure.Message);
        Assert.Equal(0, database.Integer("SELECT count(*) FROM things"));
    }

    [Fact]
    public void TextsOfSeveralStatementsAndMissingValuesGoAsBefore()
    {
        // The value belongs to the second statement, though the first has no parameter at all.
        database.Execute("INSERT INTO things (name) VALUES ('a'); INSERT INTO things (name) VALUES ($1)", "b");
        Assert.Equal(["a", "b"], database.Rows("SELECT name FROM things ORDER BY id", row => row.GetString(0)));

        // One value fills $1 only, so $2 is left without one; the run must throw and delete
        // nothing.
        Assert.Throws<InvalidOperationException>(() => database.Execute("DELETE FROM things WHERE name = $2", "a"));
        Assert.Equal(2, database.Integer("SELECT count(*) FROM things"));
    }

    [Fact]
    public void AQueryCannotBeRunAgainWhileItsRowsAreRead()
    {
        const string Names = "SELECT name FROM things";
        database.Execute("INSERT INTO things (name) VALUES ('a')");
        // The inner call uses the very text whose rows the outer call is still reading.
        Assert.Throws<InvalidOperationException>(() =>
            database.Rows(Names, _ => database.Rows(Names, row => row.GetString(0)))
        );
        Assert.Equal(["a"], database.Rows(Names, row => row.GetString(0)));
    }

    [Fact]
    public void ARefusedRunLeavesTheReaderThatHoldsTheQueryWhereItWas()
    {
        const string Names = "SELECT name FROM things ORDER BY id";
        database.Execute("INSERT INTO things (name) VALUES ('a'), ('b')");
        // Limits the nested attempts. If a refusal did restart the query, "a" would come back each
        // time, and the limit lets the test end with a wrong list instead of looping for ever.
        var refusals = 0;
        var names = database.Rows(
            Names,
            row =>
            {
                // A refusal that the reader gets over must not send the query back to its first row.
                if (refusals++ < 5)
                    Assert.Throws<InvalidOperationException>(() => database.Text(Names));
                return row.GetString(0);
            }
        );
        Assert.Equal(["a", "b"], names);
    }

    public void Dispose()
    {
        // The database is closed first, since an open file can keep the folder from being deleted
        // on Windows.
        database.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
