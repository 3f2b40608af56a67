using System.Security.Cryptography;

namespace Okaro.Server.Chat;

/// <summary>
/// The chat's secret of one login, which the game hands over on its own line, and which seals everything that the
/// login's client sends the chat server. It is never stored, logged or sent on the chat's line.
/// </summary>
public sealed class ChatKey(string token)
{
    private readonly byte[] key = ChatSeal.KeyOf(token);
    private readonly ReplayWindow counts = new();
    private volatile bool hasEnded;

    /// <summary>The secret as the game hands it over.</summary>
    public string Token => token;

    /// <summary>Whether the login has ended, and with it everything that this key sealed.</summary>
    public bool HasEnded => hasEnded;

    internal static ChatKey Draw() => new(Convert.ToHexString(RandomNumberGenerator.GetBytes(16)));

    internal void End() => hasEnded = true;

    /// <summary>Whether the datagram is sealed under this key, with a count not taken before. Takes the count if so.</summary>
    /// <remarks>On the chat's thread only.</remarks>
    public bool Opens(ReadOnlySpan<byte> datagram) =>
        !hasEnded && ChatSeal.TryOpen(datagram, key, out var count) && counts.TryTake(count);

    public override string ToString() => "a chat key";
}
