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

    /// <summary>
    /// When the step on which it is began: when its server took it in, or when it completed the step before, or, for a
    /// line that took its own address's place that had not settled in, when that place's step began.
    /// </summary>
    long StepBegan { get; }

    /// <summary>When it was last heard from.</summary>
    long LastHeard { get; }

    /// <summary>Where it came among those that its server took in: a later one came after.</summary>
    long Order { get; }
}
