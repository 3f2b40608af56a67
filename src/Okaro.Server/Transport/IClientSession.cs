using System.Net;

namespace Okaro.Server.Transport;

/// <summary>One client's connection to the game server, from its introduction to its end.</summary>
public interface IClientSession
{
    /// <summary>The game logic's note of who has logged in. Without one, the connection makes room in a full server.</summary>
    object? State { get; set; }

    IPAddress RemoteAddress { get; }

    /// <summary>The chat server's "host:port", as this client reaches it.</summary>
    string ChatAddress { get; }

    /// <summary>Tells the client to fetch its pending operations. Safe on any thread, and never blocks.</summary>
    void Push();

    /// <summary>Drops the line. Safe on any thread.</summary>
    void Close();

    /// <summary>Whether the line has been dropped, though its last request may still be being served.</summary>
    bool IsClosed => false;
}
