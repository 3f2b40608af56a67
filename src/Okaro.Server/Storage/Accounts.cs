using System.Security.Cryptography;

namespace Okaro.Server.Storage;

/// <summary>The players, the devices that open them, and the codes that move one to another device.</summary>
internal sealed class Accounts(Store store, GameContent content, Random random, long maxCachedBytes)
{
    public const double MigrationCodeLifetime = 30 * 60;

    private const int MigrationCodeLength = 8;

    /// <summary>Without the characters that are easily mistaken for each other.</summary>
    private const string MigrationCodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    private readonly PlayerCache remembered = new(maxCachedBytes);
    private readonly Database database = store.Database;

    public List<string> AllIds() => database.Rows("SELECT uuid FROM players ORDER BY id", row => row.GetString(0));

    public Player? Find(string uuid) =>
        remembered.Find(uuid)
        ?? (
            database.Integer("SELECT id FROM players WHERE uuid = $1", uuid) is { } number
                ? Remember(number, uuid)
                : null
        );

    public Player? FindByNumber(long number) => Found(database.Text("SELECT uuid FROM players WHERE id = $1", number));

    public Player? FindByCode(string code) =>
        Found(database.Text("SELECT uuid FROM players WHERE code = $1", code.Trim().ToUpperInvariant()));

    public long? FindDevice(string udid) =>
        database.Integer("SELECT id FROM devices WHERE digest = $1", Digest.Of(udid));

    public long AddDevice(string udid) =>
        database.Integer("INSERT INTO devices (digest) VALUES ($1) RETURNING id", Digest.Of(udid))!.Value;

    public Player? PlayerOf(long device) =>
        database.Integer("SELECT player FROM devices WHERE id = $1", device) is { } number
            ? FindByNumber(number)
            : null;

    public Player Register(long device)
    {
        while (true)
        {
            if (RegisterUnbound(random.NextId()) is not { } player)
                continue;
            Bind(device, player.Number);
            return player;
        }
    }

    /// <summary>An account that no device opens; null when its id or code is taken.</summary>
    public Player? RegisterUnbound(string uuid) =>
        database.Integer(
            "INSERT OR IGNORE INTO players (uuid, code) VALUES ($1, $2) RETURNING id",
            uuid,
            Player.CodeOf(uuid)
        )
            is { } number
            ? Remember(number, uuid)
            : null;

    /// <summary>A new code, which replaces the player's earlier one. Never drawn from the replayable generator.</summary>
    public string IssueMigrationCode(Player player, double now)
    {
        var code = RandomNumberGenerator.GetString(MigrationCodeAlphabet, MigrationCodeLength);
        database.Execute(
            "INSERT OR REPLACE INTO migrations VALUES ($1, $2, $3)",
            player.Number,
            Digest.Of(code),
            now + MigrationCodeLifetime
        );
        return code;
    }

    /// <summary>Uses up the code and gives its account to the device alone; null when the code is not good.</summary>
    public Player? Migrate(long device, string code, double now)
    {
        var digest = Digest.Of(code.Trim().ToUpperInvariant());
        if (
            database.Integer("DELETE FROM migrations WHERE digest = $1 AND expires > $2 RETURNING player", digest, now)
            is not { } number
        )
            return null;
        database.Execute("UPDATE devices SET player = NULL WHERE player = $1", number);
        Bind(device, number);
        return FindByNumber(number);
    }

    /// <summary>What the players held in memory are estimated to take, as of the last trim.</summary>
    public long CachedBytes => remembered.Bytes;

    /// <summary>Only between pieces of work: a player who is in use must stay the one copy.</summary>
    public void Trim() => remembered.Trim();

    public void ForgetAll() => remembered.Clear();

    private void Bind(long device, long player) =>
        database.Execute("UPDATE devices SET player = $1 WHERE id = $2", player, device);

    private Player? Found(string? uuid) => uuid is null ? null : Find(uuid);

    private Player Remember(long number, string uuid) =>
        remembered.Add(new Player(number, uuid, new PlayerRecords(number, store.Changes), content));
}
