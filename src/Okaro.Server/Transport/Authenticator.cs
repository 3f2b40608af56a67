/*
 * Redeems the peer id that the balancer issued, then answers with the game server's address, port
 * and name and a new id from the game server's own Expected, to be redeemed there next.
 */
using Okaro.QuorinClient;

namespace Okaro.Server.Transport;

/// <summary>The second stop of the hand-over: takes the balancer's peer id and names the game server.</summary>
internal sealed class Authenticator(GameServer gameServer, ServerOptions options, Penalties penalties)
    : MessageServer(ApplicationType.AuthApp, "authenticator", options, penalties)
{
    public PeerIds Expected { get; } = new(options.Clock, options.MaxConnectionsPerAddress);

    protected override InnerClientServerMessageType Introduction =>
        InnerClientServerMessageType.ClientToAuthIntroductionReq;

    protected override void Welcome(PeerConnection peer, Message introduction)
    {
        // An exception here ends Welcome before an id for the game server is issued.
        Expected.Redeem(introduction);
        Answer(
            peer,
            introduction,
            DataParameters.GameServerIP,
            peer.LocalAddress,
            DataParameters.GameServerPort,
            gameServer.Port,
            DataParameters.GameServername,
            Options.Name,
            DataParameters.PeerID,
            gameServer.Expected.Issue(peer, peer.Remote.Address)
        );
    }
}
