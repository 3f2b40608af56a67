using System.Net;
using System.Net.Sockets;
using Okaro.QuorinClient;

namespace Okaro.Server.Tests;

/// <summary>
/// Lines that hold a door, opened in rounds that the test calls: one from each of the crowd's addresses a round, while
/// the lines of the rounds before stay open until the server closes them. A line says nothing, or introduces itself at
/// its door, having walked the hand-over to the game server if that is its door, and then sits there.
/// </summary>
/// <param name="door">The port of the door that the lines hold.</param>
/// <param name="balancer">The balancer's port, which a line that introduces itself at the game server starts from.</param>
public sealed class DoorCrowd(int door, int balancer, IReadOnlyList<IPAddress> addresses, bool introduced) : IDisposable
{
    private const int PatienceMilliseconds = 60_000;

    private readonly List<IDisposable?> lines = [];

    /// <summary>Opens a line from each address, each once the server has given the last its verdict.</summary>
    public void Open()
    {
        foreach (var address in addresses)
            lines.Add(introduced ? Introduced(address) : Bare(address));
    }

    /// <summary>
    /// Closes each address's newest line in turn and opens another in its stead, once the door has let the old one go.
    /// </summary>
    /// <param name="letGo">Waits until the door holds no line of the address.</param>
    public void Renew(Action<IPAddress> letGo)
    {
        var newest = lines.TakeLast(addresses.Count).ToList();
        for (int i = 0; i < addresses.Count; i++)
        {
            newest[i]?.Dispose();
            letGo(addresses[i]);
            lines.Add(introduced ? Introduced(addresses[i]) : Bare(addresses[i]));
        }
    }

    public void Dispose() => lines.ForEach(line => line?.Dispose());

    /// <summary>A line that says nothing, once the server has greeted it, turned it away or closed it at once.</summary>
    private IDisposable Bare(IPAddress from)
    {
        var line = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveTimeout = PatienceMilliseconds,
        };
        try
        {
            line.Bind(new IPEndPoint(from, 0));
            line.Connect(IPAddress.Loopback, door);
            line.Receive(new byte[64]);
        }
        catch (SocketException)
        {
            // Closed at the door.
        }
        return line;
    }

    /// <summary>A line that has introduced itself, or that the server turned away or closed before it could.</summary>
    private WirePeer? Introduced(IPAddress from)
    {
        WirePeer? line = null;
        try
        {
            if (door == balancer)
            {
                line = new WirePeer(door, from);
                line.Introduce(InnerClientServerMessageType.ClientToMBIntroductionReq, ApplicationType.MBApp, null);
                return line;
            }
            var (port, peerId) = WirePeer.AskAuthenticator(WirePeer.AskBalancer(balancer, from), from);
            line = new WirePeer(port, from);
            line.Introduce(InnerClientServerMessageType.ClientToGSIntroductionReq, ApplicationType.GSApp, peerId);
            return line;
        }
        catch (Exception closed) when (Siege.IsClosed(closed))
        {
            return line;
        }
    }
}
