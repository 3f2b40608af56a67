using System.Net;
using System.Net.Sockets;

namespace Okaro.Testing;

/// <summary>
/// Keeps the ports of a server that is away, so that no other process on the machine is given them meanwhile. A
/// connection to a held port is refused as to a free one, and the server can listen on it again beside the hold.
/// </summary>
/// <remarks>
/// Without it, another test's listener may be given the balancer's port while the server is stopped: the client then
/// reaches a stranger and waits out its connector, or the server finds its port taken when it comes back.
/// </remarks>
internal sealed class PortHold(IEnumerable<Socket> sockets) : IDisposable
{
    private readonly Socket[] sockets = [.. sockets];

    /// <summary>Holds those of the ports on this machine's loopback address that are still free.</summary>
    public static PortHold Take(IEnumerable<int> ports) => new(ports.Select(Bind).OfType<Socket>());

    public void Dispose() => Array.ForEach(sockets, socket => socket.Dispose());

    /// <returns>Null when the port has gone already, which leaves it as it would be without a hold.</returns>
    private static Socket? Bind(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            return socket;
        }
        catch (SocketException)
        {
            socket.Dispose();
            return null;
        }
    }
}
