using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Okaro.Server.Storage;

/// <summary>
/// One statement of the connection, prepared once and run again and again: its values are bound by position, and the
/// row that a step reaches is read from it. It reads and converts as the data provider's reader does, without the
/// provider's work for each run (looking parameters up by name, a reader and a timer for each).
/// </summary>
internal sealed class Statement : IDisposable
{
    private readonly sqlite3 connection;
    private readonly sqlite3_stmt handle;

    /// <summary>Where $1, $2, ... stand among the statement's parameters.</summary>
    private readonly int[] places;

    private bool isRunning;

    /// <summary>Where a text is written in UTF-8 to be bound, kept from one run to the next.</summary>
    private byte[] text = new byte[256];

    private Statement(sqlite3 connection, sqlite3_stmt handle, int[] places)
    {
        this.connection = connection;
        this.handle = handle;
        this.places = places;
    }

    /// <summary>
    /// Prepares a statement that takes $1 to $<paramref name="count"/> alone. Null where the text holds more than one
    /// statement, or asks for a value that it will not be given: the provider runs those, and says what is wrong.
    /// </summary>
    /// <returns>False where SQLite refused the text, as it may only until a table is made: the provider says why.</returns>
    public static bool TryPrepare(sqlite3 connection, string sql, int count, out Statement? statement)
    {
        statement = null;
        if (raw.sqlite3_prepare_v2(connection, sql, out var handle, out var rest) != raw.SQLITE_OK)
        {
            handle?.Dispose();
            return false;
        }
        var places = new int[count];
        var found = 0;
        for (var number = 1; number <= count; number++)
        {
            places[number - 1] = raw.sqlite3_bind_parameter_index(
                handle,
                "$" + number.ToString(CultureInfo.InvariantCulture)
            );
            if (places[number - 1] > 0)
                found++;
        }
        if (!string.IsNullOrWhiteSpace(rest) || found != raw.sqlite3_bind_parameter_count(handle))
            handle.Dispose();
        else
            statement = new Statement(connection, handle, places);
        return true;
    }

    /// <summary>
    /// False, with nothing run, where a value is of a kind that only the provider knows how to store, or is a real that
    /// is no number: SQLite would store that as NULL, and the provider refuses it.
    /// </summary>
    public static bool CanBind(ReadOnlySpan<object> values)
    {
        foreach (var value in values)
        {
            if (value is not (long or int or uint or short or ushort or byte or double or string or bool or DBNull))
                return false;
            if (value is double.NaN)
                return false;
        }
        return true;
    }

    /// <summary>Binds the values and takes the first step; a row, if one came, is then read from here.</summary>
    /// <returns>Whether a row came. <see cref="Finish"/> must follow once it has returned.</returns>
    /// <exception cref="InvalidOperationException">
    /// The statement is being read already; that reader goes on where it was.
    /// </exception>
    public bool Start(ReadOnlySpan<object> values)
    {
        if (isRunning)
            throw new InvalidOperationException("The statement is already being read.");
        isRunning = true;
        try
        {
            for (var i = 0; i < places.Length; i++)
            {
                if (places[i] > 0)
                    Check(Bind(places[i], values[i]));
            }
            return Next();
        }
        catch
        {
            Finish();
            throw;
        }
    }

    /// <summary>Steps to the next row; false once there is none.</summary>
    public bool Next()
    {
        var result = raw.sqlite3_step(handle);
        if (result == raw.SQLITE_ROW)
            return true;
        if (result != raw.SQLITE_DONE)
            SqliteException.ThrowExceptionForRC(result, connection);
        return false;
    }

    /// <summary>Readies the statement for its next run.</summary>
    public void Finish()
    {
        raw.sqlite3_reset(handle);
        isRunning = false;
    }

    /// <summary>As the provider counts them: the rows that a statement that writes changed, and -1 for one that only reads.</summary>
    public int Changes => raw.sqlite3_stmt_readonly(handle) != 0 ? -1 : raw.sqlite3_changes(connection);

    public int FieldCount => raw.sqlite3_column_count(handle);

    public bool IsDBNull(int column) => raw.sqlite3_column_type(handle, column) == raw.SQLITE_NULL;

    // NULL reads as zero, and so only a zero needs the column's type asked for.
    public long GetInt64(int column)
    {
        var value = raw.sqlite3_column_int64(handle, column);
        if (value == 0)
            NotNull(column);
        return value;
    }

    public int GetInt32(int column) => checked((int)GetInt64(column));

    public bool GetBoolean(int column) => GetInt64(column) != 0;

    public double GetDouble(int column)
    {
        var value = raw.sqlite3_column_double(handle, column);
        if (value == 0)
            NotNull(column);
        return value;
    }

    public string GetString(int column) => raw.sqlite3_column_text(handle, NotNull(column)).utf8_to_string();

    /// <summary>The column as the provider gives an untyped value: a whole number, a real, a text or bytes; null for NULL.</summary>
    public object? GetValue(int column) =>
        raw.sqlite3_column_type(handle, column) switch
        {
            raw.SQLITE_INTEGER => raw.sqlite3_column_int64(handle, column),
            raw.SQLITE_FLOAT => raw.sqlite3_column_double(handle, column),
            raw.SQLITE_TEXT => raw.sqlite3_column_text(handle, column).utf8_to_string(),
            raw.SQLITE_BLOB => raw.sqlite3_column_blob(handle, column).ToArray(),
            _ => null,
        };

    public void Dispose() => handle.Dispose();

    private int Bind(int place, object value) =>
        value switch
        {
            string chars => BindText(place, chars),
            double real => raw.sqlite3_bind_double(handle, place, real),
            bool truth => raw.sqlite3_bind_int64(handle, place, truth ? 1 : 0),
            DBNull => raw.sqlite3_bind_null(handle, place),
            _ => raw.sqlite3_bind_int64(handle, place, Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        };

    private int BindText(int place, string chars)
    {
        if (Encoding.UTF8.GetMaxByteCount(chars.Length) > text.Length)
            text = new byte[Encoding.UTF8.GetMaxByteCount(chars.Length)];
        var length = Encoding.UTF8.GetBytes(chars, text);
        return raw.sqlite3_bind_text(handle, place, text.AsSpan(0, length));
    }

    private void Check(int result)
    {
        if (result != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(result, connection);
    }

    private int NotNull(int column) =>
        IsDBNull(column) ? throw new InvalidOperationException($"The value of column {column} is NULL.") : column;
}
