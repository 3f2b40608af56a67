using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Okaro.Server.Storage;

/// <summary>One SQLite connection with its prepared statements. Values are bound to $1, $2, ... in order.</summary>
internal sealed class Database : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> commands = [];

    public Database(string path, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = 1,
        };
        connection = new SqliteConnection(settings.ToString());
        connection.Open();
    }

    /// <summary>Some failures, such as a full disk, end the transaction by themselves.</summary>
    public bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object> values) => Prepare(sql, values).ExecuteNonQuery();

    /// <summary>The first column of the first row; null without a row.</summary>
    public long? Integer(string sql, params ReadOnlySpan<object> values) =>
        Prepare(sql, values).ExecuteScalar() as long?;

    public double? Real(string sql, params ReadOnlySpan<object> values) =>
        Prepare(sql, values).ExecuteScalar() as double?;

    public string? Text(string sql, params ReadOnlySpan<object> values) =>
        Prepare(sql, values).ExecuteScalar() as string;

    public List<T> Rows<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object> values)
    {
        using var reader = Prepare(sql, values).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public void Dispose()
    {
        foreach (var command in commands.Values)
            command.Dispose();
        connection.Dispose();
    }

    private SqliteCommand Prepare(string sql, ReadOnlySpan<object> values)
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
