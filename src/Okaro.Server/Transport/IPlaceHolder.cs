namespace Okaro.Server.Transport;

/// <summary>One that holds a place of a server, as the places are shared: a connection, or a member of the chat.</summary>
/// <remarks>Its times are timestamps of the server's clock (<see cref="ServerOptions.Clock"/>).</remarks>
internal interface IPlaceHolder
{
    AddressGroup Group { get; }

    /// <summary>
    /// Whether it has settled in: logged in, at the game server; a member of the chat always has. A line of the
    /// balancer or the authenticator never does, since its whole business there is the introduction's one round trip,
    /// after which the game closes it.
    /// </summary>
    bool IsSettled { get; }

    /// <summary>When its server took it in.</summary>
    long TakenInAt { get; }

    /// <summary>When it was last heard from.</summary>
    long LastHeard { get; }

    /// <summary>Where it came among those that its server took in: a later one came after.</summary>
    long Order { get; }
}
