using Microsoft.Data.Sqlite;

namespace Okaro.Server.Storage;

/// <summary>The tables, and the opening of a database file that may be new, older, newer or damaged.</summary>
internal static class Schema
{
    /// <summary>Marks the file as ours: "MHld".</summary>
    private const int ApplicationId = 0x4D486C64;

    /// <summary>Written beside a database once it has been made, so that losing the file is not taken for a new folder.</summary>
    private const string MadeMarkSuffix = ".made";

    private const string MadeText = "This folder's farms are in the database beside this file.\n";

    private const int Busy = 5;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    /// <summary>Step n brings a database from version n to n + 1. Add steps; never change one that has been released.</summary>
    internal static readonly string[] Steps =
    [
        """
            CREATE TABLE players (id INTEGER PRIMARY KEY, uuid TEXT NOT NULL UNIQUE, code TEXT NOT NULL UNIQUE);
            CREATE TABLE devices (id INTEGER PRIMARY KEY, digest TEXT NOT NULL UNIQUE, player INTEGER);
            CREATE TABLE records (player INTEGER, key TEXT, json TEXT NOT NULL, PRIMARY KEY (player, key)) WITHOUT ROWID;
            CREATE TABLE answers (
                device INTEGER, number INTEGER, digest INTEGER, made REAL NOT NULL, json TEXT NOT NULL,
                PRIMARY KEY (device, number, digest)) WITHOUT ROWID;
            CREATE TABLE migrations (player INTEGER PRIMARY KEY, digest TEXT NOT NULL UNIQUE, expires REAL NOT NULL);
            CREATE TABLE invitations (
                id INTEGER PRIMARY KEY, inviter INTEGER NOT NULL, invited INTEGER NOT NULL UNIQUE,
                claimed INTEGER NOT NULL DEFAULT 0);
            CREATE INDEX invitations_by_inviter ON invitations (inviter);
            CREATE TABLE donations (mission INTEGER, player INTEGER, count INTEGER NOT NULL, PRIMARY KEY (mission, player));
            CREATE TABLE reports (
                id INTEGER PRIMARY KEY, player INTEGER NOT NULL, kind TEXT NOT NULL, time REAL NOT NULL, text TEXT NOT NULL);
            CREATE INDEX reports_by_player ON reports (player, kind);
            CREATE TABLE chat (
                id INTEGER PRIMARY KEY AUTOINCREMENT, channel TEXT NOT NULL, player INTEGER NOT NULL, time REAL NOT NULL,
                text TEXT NOT NULL);
            """,
        """
            CREATE TABLE league (key TEXT NOT NULL, settled INTEGER NOT NULL);
            CREATE TABLE league_tasks (
                id INTEGER PRIMARY KEY, season INTEGER NOT NULL, clan INTEGER NOT NULL, task INTEGER NOT NULL,
                given INTEGER NOT NULL DEFAULT 0, done REAL, UNIQUE (season, clan, task));
            CREATE TABLE league_gifts (
                season INTEGER, clan INTEGER, player INTEGER, task INTEGER, count INTEGER NOT NULL,
                PRIMARY KEY (season, clan, player, task)) WITHOUT ROWID;
            CREATE TABLE league_clans (
                season INTEGER, clan INTEGER, earned INTEGER NOT NULL, reached REAL NOT NULL, finished REAL,
                PRIMARY KEY (season, clan)) WITHOUT ROWID;
            CREATE INDEX league_clans_by_earned ON league_clans (season, earned DESC, reached, clan);
            CREATE TABLE league_rewards (
                season INTEGER, player INTEGER, task INTEGER, reward TEXT NOT NULL, claimed INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (season, player, task)) WITHOUT ROWID;
            """,
        """
            CREATE TABLE offers (
                id TEXT PRIMARY KEY, seller INTEGER NOT NULL, stall TEXT NOT NULL, place INTEGER NOT NULL,
                item INTEGER NOT NULL, count INTEGER NOT NULL, price INTEGER NOT NULL, listed REAL NOT NULL,
                advert_end REAL NOT NULL DEFAULT 0, buyer INTEGER, sold REAL,
                due_buyer INTEGER, due REAL) WITHOUT ROWID;
            CREATE INDEX offers_by_seller ON offers (seller, place);
            CREATE INDEX offers_open_by_item ON offers (item, price * 1.0 / count) WHERE buyer IS NULL;
            CREATE INDEX offers_by_advert ON offers (advert_end) WHERE buyer IS NULL AND advert_end > 0;
            CREATE INDEX offers_due ON offers (due_buyer, due) WHERE buyer IS NULL AND due IS NOT NULL;
            """,
        """
            CREATE TABLE clans (
                id INTEGER PRIMARY KEY, code TEXT NOT NULL UNIQUE, name TEXT NOT NULL, folded TEXT NOT NULL,
                description TEXT NOT NULL, private INTEGER NOT NULL, join_level INTEGER NOT NULL, flag TEXT NOT NULL,
                score INTEGER NOT NULL DEFAULT 0, achievements TEXT NOT NULL DEFAULT '{}', created REAL NOT NULL);
            CREATE INDEX clans_by_folded ON clans (folded);
            CREATE TABLE clan_members (
                player INTEGER PRIMARY KEY, clan INTEGER NOT NULL, rank INTEGER NOT NULL, accepted INTEGER NOT NULL,
                joined REAL NOT NULL);
            CREATE INDEX clan_members_by_clan ON clan_members (clan, accepted, rank);
            CREATE TABLE clan_requests (
                player INTEGER PRIMARY KEY, clan INTEGER NOT NULL, item INTEGER NOT NULL, total INTEGER NOT NULL,
                donated INTEGER NOT NULL DEFAULT 0, by_neighbours INTEGER NOT NULL DEFAULT 0, made REAL NOT NULL);
            CREATE INDEX clan_requests_by_clan ON clan_requests (clan);
            CREATE TABLE clan_waits (
                player INTEGER PRIMARY KEY, next_request REAL NOT NULL, advert_day REAL NOT NULL DEFAULT 0,
                advert_skips INTEGER NOT NULL DEFAULT 0);
            CREATE TABLE neighbour_clans (clan INTEGER PRIMARY KEY, kind TEXT NOT NULL UNIQUE);
            CREATE TABLE neighbour_applications (clan INTEGER, player INTEGER, PRIMARY KEY (clan, player)) WITHOUT ROWID;
            CREATE INDEX chat_by_channel ON chat (channel, id);
            """,
        """
            CREATE TABLE world (key TEXT PRIMARY KEY, value NOT NULL) WITHOUT ROWID;
            CREATE TABLE neighbours (key TEXT PRIMARY KEY, player INTEGER NOT NULL UNIQUE) WITHOUT ROWID;
            CREATE TABLE friendships (
                player INTEGER, other INTEGER, asker INTEGER NOT NULL, accepted INTEGER NOT NULL, time REAL NOT NULL,
                PRIMARY KEY (player, other)) WITHOUT ROWID;
            ALTER TABLE players ADD COLUMN folded TEXT;
            """,
        """
            CREATE TABLE comments (
                id INTEGER PRIMARY KEY AUTOINCREMENT, wall INTEGER NOT NULL, sender INTEGER NOT NULL, time REAL NOT NULL,
                text TEXT NOT NULL);
            CREATE INDEX comments_by_wall ON comments (wall);
            CREATE INDEX comments_by_sender ON comments (sender, wall);
            """,
        """
            CREATE TABLE inboxes (player INTEGER PRIMARY KEY, last_id INTEGER NOT NULL);
            CREATE TABLE operations (
                player INTEGER, id INTEGER, kind INTEGER NOT NULL, made REAL NOT NULL, json TEXT NOT NULL,
                PRIMARY KEY (player, id)) WITHOUT ROWID;
            CREATE INDEX devices_by_player ON devices (player);
            CREATE TEMP TABLE kept AS
                SELECT r.player AS player, coalesce(json_extract(r.json, '$.LastId'), 0) AS last_id, o.key AS place,
                    o.value AS json
                FROM records r, json_each(r.json, '$.Operations') o
                WHERE r.key = 'inbox' AND json_valid(r.json) AND json_valid(o.value);
            INSERT INTO operations (player, id, kind, made, json)
                SELECT player, coalesce(json_extract(json, '$.id'), last_id + place + 1),
                    coalesce(json_extract(json, '$.dataType'), 0), (julianday('now') - 2440587.5) * 86400,
                    json_set(json, '$.id', coalesce(json_extract(json, '$.id'), last_id + place + 1))
                FROM kept;
            INSERT INTO inboxes (player, last_id)
                SELECT player,
                    coalesce(json_extract(json, '$.LastId'), 0) + coalesce(json_array_length(json, '$.Operations'), 0)
                FROM records WHERE key = 'inbox' AND json_valid(json);
            DROP TABLE kept;
            DELETE FROM records WHERE key = 'inbox';
            """,
        // Reports are counted in bytes: each player's latest 256 KiB of them are kept, and the server counts them all.
        """
            ALTER TABLE reports ADD COLUMN bytes INTEGER NOT NULL DEFAULT 0;
            UPDATE reports SET bytes = length(CAST(text AS BLOB));
            DELETE FROM reports WHERE id IN (
                SELECT id FROM (SELECT id, sum(bytes) OVER (PARTITION BY player ORDER BY id DESC) AS newer FROM reports)
                WHERE newer > 262144);
            INSERT INTO world (key, value) SELECT 'report_bytes', coalesce(sum(bytes), 0) FROM reports WHERE true
            ON CONFLICT DO UPDATE SET value = excluded.value;
            """,
        // Ids are never given twice. A clan's count starts past every id that a clan, an ended one included, has left
        // in any table, so that no new clan finds an ended one's season under its own id; an offer's id, which the
        // device makes, is remembered once its offer is gone, so that an old edition of the newspaper never names a
        // new offer.
        """
            CREATE TABLE offers_gone (id TEXT PRIMARY KEY) WITHOUT ROWID;
            INSERT INTO world (key, value) SELECT 'last_clan', coalesce(max(id), 0) FROM (
                SELECT id FROM clans UNION ALL SELECT clan FROM clan_members UNION ALL SELECT clan FROM clan_requests
                UNION ALL SELECT clan FROM league_tasks UNION ALL SELECT clan FROM league_gifts
                UNION ALL SELECT clan FROM league_clans UNION ALL SELECT clan FROM neighbour_clans
                UNION ALL SELECT clan FROM neighbour_applications) WHERE true
            ON CONFLICT DO UPDATE SET value = max(value, excluded.value);
            DELETE FROM league_tasks WHERE clan NOT IN (SELECT id FROM clans);
            DELETE FROM league_gifts WHERE clan NOT IN (SELECT id FROM clans);
            DELETE FROM league_clans WHERE clan NOT IN (SELECT id FROM clans);
            """,
        // The codes that each address tried to move an account with, so that a restart starts nobody's pace again.
        """
            CREATE TABLE migration_guesses (id INTEGER PRIMARY KEY, address TEXT NOT NULL, time REAL NOT NULL);
            CREATE INDEX migration_guesses_by_address ON migration_guesses (address, time);
            CREATE INDEX migration_guesses_by_time ON migration_guesses (time);
            """,
        // A clan's newest news, which its members read again after a restart: for everyone (reader 0) who joined and
        // who let them in; for one member, who gave to their request and who moved their rank.
        """
            CREATE TABLE clan_news (
                id INTEGER PRIMARY KEY AUTOINCREMENT, clan INTEGER NOT NULL, reader INTEGER NOT NULL,
                time REAL NOT NULL, kind INTEGER NOT NULL, subject INTEGER NOT NULL, actor INTEGER NOT NULL,
                rank INTEGER NOT NULL, raised INTEGER NOT NULL);
            CREATE INDEX clan_news_by_reader ON clan_news (clan, reader, id);
            """,
        // The count of the reports' bytes is the table's own, moved by every row that comes or goes, by whatever way.
        """
            CREATE TRIGGER reports_in AFTER INSERT ON reports
                BEGIN UPDATE world SET value = value + new.bytes WHERE key = 'report_bytes'; END;
            CREATE TRIGGER reports_out AFTER DELETE ON reports
                BEGIN UPDATE world SET value = value - old.bytes WHERE key = 'report_bytes'; END;
            CREATE TRIGGER reports_changed AFTER UPDATE OF bytes ON reports
                BEGIN UPDATE world SET value = value - old.bytes + new.bytes WHERE key = 'report_bytes'; END;
            INSERT INTO world (key, value) SELECT 'report_bytes', coalesce(sum(bytes), 0) FROM reports WHERE true
            ON CONFLICT DO UPDATE SET value = excluded.value;
            """,
        // An offer's id stays taken for a day after it went, far longer than an edition is read again, and then goes.
        """
            ALTER TABLE offers_gone ADD COLUMN gone REAL NOT NULL DEFAULT 0;
            UPDATE offers_gone SET gone = (julianday('now') - 2440587.5) * 86400;
            CREATE INDEX offers_gone_by_time ON offers_gone (gone);
            """,
        // News tells whether it is of the player's own affairs or of someone close, which a full inbox keeps longer.
        """
            ALTER TABLE operations ADD COLUMN close INTEGER NOT NULL DEFAULT 1;
            """,
        // A clan notes since when it admits only whom it accepts, so that those who walked in while it was open count
        // as close from then. A private clan of before is dated by the start that finds it without, on the server's
        // clock, since when it became so is not known.
        """
            ALTER TABLE clans ADD COLUMN private_since REAL;
            """,
        // The ids of offers that went are held by count too, of each seller and of all, the newest by their order.
        """
            CREATE TABLE offers_gone_by_count (
                n INTEGER PRIMARY KEY, id TEXT NOT NULL UNIQUE, seller INTEGER NOT NULL, gone REAL NOT NULL);
            INSERT INTO offers_gone_by_count (id, seller, gone) SELECT id, 0, gone FROM offers_gone ORDER BY gone;
            DROP TABLE offers_gone;
            ALTER TABLE offers_gone_by_count RENAME TO offers_gone;
            CREATE INDEX offers_gone_by_time ON offers_gone (gone);
            CREATE INDEX offers_gone_by_seller ON offers_gone (seller, n);
            """,
        // A guess at a code counts with the others of its prefixes too. Those of before count as their own prefix.
        """
            ALTER TABLE migration_guesses ADD COLUMN prefix TEXT NOT NULL DEFAULT '';
            ALTER TABLE migration_guesses ADD COLUMN wide TEXT NOT NULL DEFAULT '';
            UPDATE migration_guesses SET prefix = address, wide = address;
            CREATE INDEX migration_guesses_by_prefix ON migration_guesses (prefix, time);
            CREATE INDEX migration_guesses_by_wide ON migration_guesses (wide, time);
            """,
        // A fold of a wide prefix's guesses is a kind of its own. Those of before are the rows that hold a wide prefix,
        // an IPv4 /24 or an IPv6 /48, as their address.
        """
            ALTER TABLE migration_guesses ADD COLUMN fold INTEGER NOT NULL DEFAULT 0;
            UPDATE migration_guesses SET fold = 1
                WHERE address = wide AND (address LIKE '%/24' OR address LIKE '%/48');
            CREATE INDEX migration_guesses_folds ON migration_guesses (fold, wide, time);
            """,
    ];

    public static int Version => Steps.Length;

    /// <exception cref="StoreException">The file cannot be used; it is then left as it was.</exception>
    public static Database Open(string path)
    {
        try
        {
            OwnerOnlyFiles.CreateFolder(Path.GetDirectoryName(path)!);
            return OpenForWriting(path, File.Exists(path) ? Examine(path) : NewUnlessMade(path));
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is Corrupt or NotADatabase)
        {
            throw Damaged(path, exception);
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is Busy)
        {
            throw new StoreException($"The database {path} is in use by another server.", exception);
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new StoreException($"The database {path} cannot be opened: {exception.Message}", exception);
        }
    }

    /// <summary>Gives the file's version, looking through a connection that cannot write.</summary>
    private static int Examine(string path)
    {
        // A kill during the file's creation leaves a journal, which only a writer can roll back.
        var wasCutShort = File.Exists(path + "-journal");

        // Looked at before any connection, since even one that only reads leaves a log of its own beside the file.
        var isAsLastClosed = IsAsLastClosed(path);
        using var database = new Database(path, wasCutShort ? SqliteOpenMode.ReadWrite : SqliteOpenMode.ReadOnly);
        if (database.Integer("SELECT count(*) FROM sqlite_schema") == 0)
            return wasCutShort ? 0 : NewUnlessMade(path);
        if (database.Integer("PRAGMA application_id") != ApplicationId)
            throw new StoreException($"The file {path} is not a MeadowHold database.");
        var version = (int)database.Integer("PRAGMA user_version")!;
        if (version > Version)
            throw new StoreException(
                $"The database {path} was written by a newer MeadowHold (version {version}; this one reads up to {Version})."
            );
        return version > 0 && (isAsLastClosed || IsSound(database)) ? version : throw Damaged(path);
    }

    // SQLite checks its own structures, but not what the rows hold.
    private static bool IsSound(Database database) =>
        database.Text("PRAGMA quick_check(1)") == "ok"
        && database.Integer("SELECT player FROM records WHERE NOT json_valid(json) LIMIT 1") is null;

    /// <summary>A folder that never held a database starts one; in one that did, an empty or missing file is a loss.</summary>
    private static int NewUnlessMade(string path) =>
        File.Exists(path + MadeMarkSuffix)
            ? throw new StoreException(
                $"The database {path} is missing or empty, but this folder held a farm. Nothing was started: restore a copy, or delete {path + MadeMarkSuffix} to start anew."
            )
            : 0;

    /// <summary>Notes the file as a clean close left it, so that the next start need not read all of it again.</summary>
    public static void MarkAsClosed(string path)
    {
        try
        {
            if (File.Exists(path) && !File.Exists(path + "-wal"))
                WriteMadeMark(path, MadeText + Fingerprint(path) + "\n");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Without the note the next start reads the whole file, as after any other end.
        }
    }

    /// <summary>
    /// Whether the file is byte for byte as this server closed it cleanly, after a start that found it sound. A
    /// change from outside, or an end that left its journal, makes the whole file be checked again.
    /// </summary>
    private static bool IsAsLastClosed(string path) =>
        !File.Exists(path + "-wal")
        && !File.Exists(path + "-journal")
        && File.Exists(path + MadeMarkSuffix)
        && File.ReadAllText(path + MadeMarkSuffix) == MadeText + Fingerprint(path) + "\n";

    private static string Fingerprint(string path)
    {
        var file = new FileInfo(path);
        return FormattableString.Invariant($"Closed at {file.Length} bytes, {file.LastWriteTimeUtc.Ticks}.");
    }

    /// <summary>Made afresh on each opening: what the server then writes is not what the last close left.</summary>
    private static void MarkAsMade(string path) => WriteMadeMark(path, MadeText);

    private static void WriteMadeMark(string path, string text)
    {
        File.WriteAllText(path + MadeMarkSuffix, text);
        OwnerOnlyFiles.Restrict(path + MadeMarkSuffix);
    }

    private static Database OpenForWriting(string path, int version)
    {
        var database = new Database(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            OwnerOnlyFiles.Restrict(path);
            OwnerOnlyFiles.Restrict(path + "-wal");
            // Players are kept in memory, so no second server may write to the file.
            database.Execute("PRAGMA locking_mode = EXCLUSIVE; PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
            database.Execute("PRAGMA temp_store = MEMORY; BEGIN IMMEDIATE");
            foreach (var step in Steps.Skip(version))
                database.Execute(step);
            if (version < Version)
                database.Execute($"PRAGMA application_id = {ApplicationId}; PRAGMA user_version = {Version}");
            database.Execute("COMMIT");
            MarkAsMade(path);
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    private static StoreException Damaged(string path, Exception? cause = null) =>
        new(
            $"The database {path} is damaged. It was left untouched: restore a copy, or move it away to start anew.",
            cause
        );
}
