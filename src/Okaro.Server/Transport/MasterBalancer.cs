/*
 * Answers a client's introduction with the authenticator's address and port and a peer id from the
 * authenticator's own Expected, which is redeemed when the client introduces itself there.
 */
using Okaro.QuorinClient;

namespace Okaro.Server.Transport;

/// <summary>The first stop of the hand-over: names the authenticator.</summary>
internal sealed class MasterBalancer(Authenticator authenticator, ServerOptions options, Penalties penalties)
    : MessageServer(ApplicationType.MBApp, "balancer", options, penalties)
{
    protected override InnerClientServerMessageType Introduction =>
        InnerClientServerMessageType.ClientToMBIntroductionReq;

    /// <summary>
    /// The authenticator's Port is 0 until its Start has bound a socket, so it must start before
    /// this server answers.
    /// </summary>
    protected override void Welcome(PeerConnection peer, Message introduction) =>
        Answer(
            peer,
            introduction,
            DataParameters.AuthenticationServerIP,
            peer.LocalAddress,
            DataParameters.AuthenticationServerPort,
            authenticator.Port,
            DataParameters.PeerID,
            authenticator.Expected.Issue(peer, peer.Remote.Address)
        );
}
