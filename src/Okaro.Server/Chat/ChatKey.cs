namespace Okaro.Server.Chat;

/// <summary>
/// The chat's secret of one login, which the game hands over on its own line, and which seals everything that the
/// login's client sends the chat server. It is never stored, logged or sent on the chat's line; only its id, with which
/// the token starts, is.
/// </summary>
/// <param name="checking">Told of each seal that the key checks, with its HMAC.</param>
public sealed class ChatKey(string token, Action? ended = null, Action? checking = null)
{
    private readonly byte[] key = ChatSeal.KeyOf(token);
    private readonly ReplayWindow counts = new();
    private volatile bool hasEnded;

    /// <summary>A key of a login that has already ended: known to no chat, it opens nothing.</summary>
    internal static ChatKey Ended()
    {
        var key = new ChatKey(ChatKeys.NewToken(id: 0));
        key.End();
        return key;
    }

    /// <summary>The secret as the game hands it over.</summary>
    public string Token => token;

    /// <summary>What a datagram sealed under this key names it by.</summary>
    public uint Id { get; } = ChatSeal.IdOf(token);

    /// <summary>Whether the login has ended, and with it everything that this key sealed.</summary>
    public bool HasEnded => hasEnded;

    internal void End()
    {
        hasEnded = true;
        ended?.Invoke();
    }

    /// <summary>Whether the datagram is sealed under this key, with a count not taken before. Takes the count if so.</summary>
    /// <remarks>On the chat's thread only.</remarks>
    public bool Opens(ReadOnlySpan<byte> datagram)
    {
        if (hasEnded)
            return false;
        checking?.Invoke();
        return ChatSeal.TryOpen(datagram, key, out var count) && counts.TryTake(count);
    }

    public override string ToString() => "a chat key";
}
