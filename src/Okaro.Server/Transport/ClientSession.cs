using System.Net;
using Okaro.QuorinClient;

namespace Okaro.Server.Transport;

/// <summary>An introduced connection, as the game logic is allowed to see it.</summary>
internal sealed class ClientSession(PeerConnection peer, int chatPort) : IClientSession
{
    // The client reads nothing of a push, but its type must not be 0.
    private const int PushType = 1;

    public object? State
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                peer.NoteLoggedIn();
        }
    }
    public IPAddress RemoteAddress => peer.Remote.Address;
    public string ChatAddress => $"{peer.LocalAddress}:{chatPort}";

    public void Push()
    {
        var push = new Message(
            (byte)MessageCatagory.Game,
            PushType,
            0,
            (ParameterList?)null,
            (byte)Message.Types.Event
        );
        peer.Send(push.SentBy(ApplicationType.GSApp, Message.UNNUMBERED));
    }

    public void Close() => peer.Close();

    public bool IsClosed => peer.IsClosed;
}
