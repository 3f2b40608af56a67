namespace ChatSystem.Client;

/// <summary>
/// What the game server handed to this login for the chat: the key that seals every datagram, and the count of those
/// sealed, which the server takes only once each. One login keeps one, over every connection that it makes.
/// </summary>
public sealed class ChatSecret(string token)
{
    private readonly uint keyId = ChatSeal.IdOf(token);
    private readonly byte[] key = ChatSeal.KeyOf(token);
    private long sealedCount;

    public string Token => token;

    /// <summary>Ends what <paramref name="packet"/> has written into <paramref name="buffer"/> with the next seal.</summary>
    internal void Seal(byte[] buffer, BufferStream packet) =>
        ChatSeal.Append(buffer, packet, keyId, key, ++sealedCount);
}
