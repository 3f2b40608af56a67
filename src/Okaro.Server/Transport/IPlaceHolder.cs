namespace Okaro.Server.Transport;

/// <summary>One that holds a place of a server, as the places are shared: a connection, or a member of the chat.</summary>
/// <remarks>Its times are timestamps of the server's clock (<see cref="ServerOptions.Clock"/>).</remarks>
internal interface IPlaceHolder
{
    AddressGroup Group { get; }

    /// <summary>
    /// Whether it has done what its server takes it in for first: its introduction at the balancer and the
    /// authenticator, its login at the game server. A member of the chat always has.
    /// </summary>
    bool HasDoneItsStep { get; }

    /// <summary>When its server took it in.</summary>
    long TakenInAt { get; }

    /// <summary>When it was last heard from.</summary>
    long LastHeard { get; }

    /// <summary>Where it came among those that its server took in: a later one came after.</summary>
    long Order { get; }
}
