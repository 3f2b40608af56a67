using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;

namespace Okaro.Server.Chat;

/// <summary>
/// The chat keys of the logins that are on, by their ids, so that a datagram costs one look-up and one check of its
/// seal, however many logins its sender claims. Safe on any thread.
/// </summary>
public sealed class ChatKeys
{
    private const int SecretBytes = 16;

    private readonly ConcurrentDictionary<uint, (string User, ChatKey Key)> byId = [];
    private int lastId;
    private long sealsChecked;

    /// <summary>A new key for a login of the user, known here until the login ends; a later login's id is higher.</summary>
    internal ChatKey Draw(string user)
    {
        var id = (uint)Interlocked.Increment(ref lastId);
        var key = new ChatKey(
            NewToken(id),
            ended: () => byId.TryRemove(id, out _),
            checking: () => Interlocked.Increment(ref sealsChecked)
        );
        byId[id] = (user, key);
        return key;
    }

    /// <summary>The token of a key: its id in eight hexadecimal digits, then a fresh secret.</summary>
    internal static string NewToken(uint id) =>
        id.ToString("X8", CultureInfo.InvariantCulture)
        + Convert.ToHexString(RandomNumberGenerator.GetBytes(SecretBytes));

    /// <summary>How many seals the keys have checked, each with an HMAC: one a datagram at most.</summary>
    public long SealsChecked => Interlocked.Read(ref sealsChecked);

    /// <summary>How many keys are known, of logins that are on.</summary>
    public int Count => byId.Count;

    /// <summary>The key of that id, when it is the user's and its login is still on.</summary>
    public ChatKey? Of(string user, uint id) =>
        byId.TryGetValue(id, out var entry) && entry.User == user && !entry.Key.HasEnded ? entry.Key : null;
}
