using System.Collections.Concurrent;

namespace Okaro.Server.Chat;

/// <summary>
/// Numbers the lines of every channel and keeps them. A line is relayed as soon as it has its number; it is written to
/// the database behind it, by a thread of its own, so that no line waits for the disk.
/// </summary>
/// <remarks>A line that a crash catches before it is written is lost, and its number may be given again.</remarks>
internal sealed class ChatArchive : IDisposable
{
    /// <summary>How many lines of all channels together the database keeps.</summary>
    private const int KeptLines = 10_000;

    private readonly Store store;
    private readonly Action<LogKind, string> log;
    private readonly BlockingCollection<(string Channel, ChatLine Line)> unwritten = [];
    private readonly ConcurrentQueue<(string Channel, ChatLine Line)> announcements = [];
    private readonly Thread writer;
    private int lastId;

    public ChatArchive(Store store, Action<LogKind, string> log)
    {
        (this.store, this.log) = (store, log);
        lastId = (int)store.Run(() => store.Database.Integer("SELECT coalesce(max(id), 0) FROM chat")!.Value);
        writer = new Thread(Write) { Name = "chat archive", IsBackground = true };
        writer.Start();
    }

    /// <summary>Numbers a line and has it written. Safe on any thread.</summary>
    public ChatLine Add(string channel, string playerId, string text, double now)
    {
        var line = new ChatLine(Interlocked.Increment(ref lastId), (long)now, playerId, text);
        unwritten.Add((channel, line));
        return line;
    }

    /// <summary>A line that the server itself says, for the chat server to relay to the channel's listeners.</summary>
    public void Announce(string channel, ChatLine line) => announcements.Enqueue((channel, line));

    public bool TryTakeAnnouncement(out (string Channel, ChatLine Line) announcement) =>
        announcements.TryDequeue(out announcement);

    /// <summary>The last lines of a channel, oldest first. Within the store's work.</summary>
    public List<ChatLine> Recent(string channel, int count) =>
        store
            .Database.Rows(
                """
                SELECT chat.id, chat.time, players.uuid, chat.text FROM chat JOIN players ON players.id = chat.player
                WHERE channel = $1 ORDER BY chat.id DESC LIMIT $2
                """,
                row => new ChatLine((int)row.GetInt64(0), (long)row.GetDouble(1), row.GetString(2), row.GetString(3)),
                channel,
                count
            )
            .AsEnumerable()
            .Reverse()
            .ToList();

    /// <summary>Writes what is left.</summary>
    public void Dispose()
    {
        unwritten.CompleteAdding();
        writer.Join();
    }

    private void Write()
    {
        var batch = new List<(string Channel, ChatLine Line)>();
        foreach (var first in unwritten.GetConsumingEnumerable())
        {
            batch.Add(first);
            while (unwritten.TryTake(out var next))
                batch.Add(next);
            try
            {
                store.Run(() => Insert(batch));
            }
            catch (StoreException exception)
            {
                // The chat goes on without the lines that could not be kept.
                log(LogKind.Error, $"{batch.Count} chat lines could not be stored. {exception.Message}");
            }
            batch.Clear();
        }
    }

    private int Insert(List<(string Channel, ChatLine Line)> batch)
    {
        var database = store.Database;
        foreach (var (channel, line) in batch)
            database.Execute(
                "INSERT INTO chat (id, channel, player, time, text) SELECT $1, $2, id, $3, $4 FROM players WHERE uuid = $5",
                line.Id,
                channel,
                (double)line.Timestamp,
                line.Text,
                line.From
            );
        return database.Execute("DELETE FROM chat WHERE id <= $1", batch[^1].Line.Id - KeptLines);
    }
}
