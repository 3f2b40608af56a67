using Microsoft.Data.Sqlite;

namespace Okaro.Server.Storage;

/// <summary>The row that a query has reached, as <see cref="Database.Rows"/> hands it to its reader.</summary>
internal sealed class Row
{
    private readonly Statement? statement;
    private readonly SqliteDataReader? reader;

    public Row(Statement statement) => this.statement = statement;

    /// <summary>A row of a query that the data provider runs itself.</summary>
    public Row(SqliteDataReader reader) => this.reader = reader;

    public int FieldCount => statement?.FieldCount ?? reader!.FieldCount;

    /// <summary>A whole number, a real, a text or bytes, as the column holds it; <see cref="DBNull.Value"/> for NULL.</summary>
    public object GetValue(int column) =>
        statement is null ? reader!.GetValue(column) : statement.GetValue(column) ?? DBNull.Value;

    public bool IsDBNull(int column) => statement?.IsDBNull(column) ?? reader!.IsDBNull(column);

    public long GetInt64(int column) => statement?.GetInt64(column) ?? reader!.GetInt64(column);

    public int GetInt32(int column) => statement?.GetInt32(column) ?? reader!.GetInt32(column);

    public bool GetBoolean(int column) => statement?.GetBoolean(column) ?? reader!.GetBoolean(column);

    public double GetDouble(int column) => statement?.GetDouble(column) ?? reader!.GetDouble(column);

    public string GetString(int column) => statement?.GetString(column) ?? reader!.GetString(column);
}
