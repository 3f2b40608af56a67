using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Okaro.Server.Storage;

/// <summary>One SQLite connection with its prepared statements. Values are bound to $1, $2, ... in order.</summary>
/// <remarks>
/// A statement alone, with values of the usual kinds, runs straight on SQLite; a text of several statements, or a
/// value of another kind, goes through the data provider, which converts it as it always has.
/// </remarks>
internal sealed class Database : IDisposable
{
    private const int BusyMilliseconds = 1000;

    private readonly SqliteConnection connection;
    private readonly Dictionary<string, Statement?> statements = [];

    /// <summary>
    /// The same statements by the text's object: most texts are constants of the code, one object each, and so are
    /// found without reading them through.
    /// </summary>
    private readonly Dictionary<string, Statement?> constants = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, SqliteCommand> commands = [];

    public Database(string path, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = BusyMilliseconds / 1000,
        };
        connection = new SqliteConnection(settings.ToString());
        connection.Open();

        // The provider waits for a lock itself; statements run straight on SQLite wait as long.
        SQLitePCL.raw.sqlite3_busy_timeout(connection.Handle, BusyMilliseconds);
    }

    /// <summary>Some failures, such as a full disk, end the transaction by themselves.</summary>
    public bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object> values)
    {
        if (Find(sql, values) is not { } statement)
            return Command(sql, values).ExecuteNonQuery();
        statement.Start(values);
        try
        {
            return statement.Changes;
        }
        finally
        {
            statement.Finish();
        }
    }

    /// <summary>The first column of the first row; null without a row.</summary>
    public long? Integer(string sql, params ReadOnlySpan<object> values) => Scalar(sql, values) as long?;

    public double? Real(string sql, params ReadOnlySpan<object> values) => Scalar(sql, values) as double?;

    public string? Text(string sql, params ReadOnlySpan<object> values) => Scalar(sql, values) as string;

    public List<T> Rows<T>(string sql, Func<Row, T> read, params ReadOnlySpan<object> values)
    {
        var rows = new List<T>();
        if (Find(sql, values) is not { } statement)
        {
            using var reader = Command(sql, values).ExecuteReader();
            var row = new Row(reader);
            while (reader.Read())
                rows.Add(read(row));
            return rows;
        }
        var more = statement.Start(values);
        try
        {
            var row = new Row(statement);
            for (; more; more = statement.Next())
                rows.Add(read(row));
            return rows;
        }
        finally
        {
            statement.Finish();
        }
    }

    public void Dispose()
    {
        foreach (var statement in statements.Values)
            statement?.Dispose();
        foreach (var command in commands.Values)
            command.Dispose();
        connection.Dispose();
    }

    private object? Scalar(string sql, ReadOnlySpan<object> values)
    {
        if (Find(sql, values) is not { } statement)
            return Command(sql, values).ExecuteScalar();
        var hasRow = statement.Start(values);
        try
        {
            return hasRow ? statement.GetValue(0) : null;
        }
        finally
        {
            statement.Finish();
        }
    }

    /// <summary>The statement to run straight on SQLite, or null where the provider is to run it.</summary>
    private Statement? Find(string sql, ReadOnlySpan<object> values)
    {
        if (!Statement.CanBind(values))
            return null;
        if (constants.TryGetValue(sql, out var statement))
            return statement;
        if (!statements.TryGetValue(sql, out statement))
        {
            if (!Statement.TryPrepare(connection.Handle!, sql, values.Length, out statement))
                return null;
            statements[sql] = statement;
        }
        if (ReferenceEquals(string.IsInterned(sql), sql))
            constants[sql] = statement;
        return statement;
    }

    private SqliteCommand Command(string sql, ReadOnlySpan<object> values)
    {
        if (!commands.TryGetValue(sql, out var command))
        {
            commands[sql] = command = connection.CreateCommand();
            command.CommandText = sql;
            for (var number = 1; number <= values.Length; number++)
                command.Parameters.Add(
                    new SqliteParameter { ParameterName = "$" + number.ToString(CultureInfo.InvariantCulture) }
                );
        }
        for (var i = 0; i < values.Length; i++)
            command.Parameters[i].Value = values[i];
        return command;
    }
}
