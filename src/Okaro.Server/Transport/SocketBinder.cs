using System.Net;
using System.Net.Sockets;

namespace Okaro.Server.Transport;

/// <summary>Opens the servers' listening sockets.</summary>
internal static class SocketBinder
{
    /// <param name="anyIfTaken">Whether to fall back on any free port.</param>
    public static Socket Bind(ProtocolType protocol, IPEndPoint at, bool anyIfTaken)
    {
        bool isStream = protocol == ProtocolType.Tcp;
        var socket = new Socket(at.AddressFamily, isStream ? SocketType.Stream : SocketType.Dgram, protocol);
        try
        {
            // Every IPv6 address means every IPv4 address too, as whoever names it expects.
            if (at.Address.Equals(IPAddress.IPv6Any))
                socket.DualMode = true;
            // No ReuseAddress: the runtime already lets a port be bound again at once, and that option would let
            // two running servers share it.
            socket.Bind(at);
            if (isStream)
                socket.Listen();
            return socket;
        }
        catch (SocketException)
        {
            socket.Dispose();
            if (!anyIfTaken || at.Port == 0)
                throw;
            return Bind(protocol, new IPEndPoint(at.Address, 0), anyIfTaken: false);
        }
    }
}
