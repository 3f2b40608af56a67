using System.Net;

namespace Okaro.Server.Transport;

/// <summary>Where the servers listen, and how much they put up with.</summary>
public sealed record ServerOptions
{
    public const int DefaultPort = 17420;

    /// <summary>Where the servers listen; <see cref="IPAddress.IPv6Any"/> takes every address, IPv4 and IPv6.</summary>
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>The balancer's port, the only one a client needs to know; 0 takes any free one.</summary>
    public int Port { get; init; }

    /// <summary>The game server's name, which the start-up screen and the settings show.</summary>
    public string Name { get; init; } = "Meadow";

    /// <summary>Takes warnings about misbehaving peers, and errors of our own. Called on any thread.</summary>
    public Action<LogKind, string> Log { get; init; } = (kind, line) => Console.Error.WriteLine($"{kind}: {line}");

    /// <summary>The clock of chat notices, and of the times by which the places are shared.</summary>
#pragma warning disable RS0030 // The transport's clock is injected here.
    public TimeProvider Clock { get; init; } = TimeProvider.System;
#pragma warning restore RS0030

    /// <summary>
    /// The largest message taken from a client, compressed or expanded: room for the longest text that a request's
    /// arguments may hold (<see cref="Okaro.Data.LogicRequestSystem.TextBounds"/>), written out in JSON.
    /// </summary>
    public int MaxMessageBytes { get; init; } = 256 << 10;

    /// <summary>The most connections that each server holds.</summary>
    public int MaxConnections { get; init; } = 512;

    /// <summary>
    /// The most connections that each server holds from one address. Friends behind one router share an address, and each
    /// game takes one connection to each server.
    /// </summary>
    public int MaxConnectionsPerAddress { get; init; } = 32;

    /// <summary>
    /// How many lines one address may open at each server at once, and how many a second after that. A game opens one
    /// line to each server when it starts or its line drops, so these are far beyond what games behind one address
    /// need; lines past them are closed as they come in, before they cost the server a thread or a place.
    /// </summary>
    public int LinesOpenedAtOnce { get; init; } = 32;

    /// <inheritdoc cref="LinesOpenedAtOnce"/>
    public double LinesOpenedPerSecond { get; init; } = 8;

    /// <summary>
    /// How many addresses' shares an IPv6 /56 holds as a whole: a home may be handed 256 of the /64s that each count as
    /// one address, and must not hold the server as 256 addresses would.
    /// </summary>
    public int SharesPerPrefix { get; init; } = 4;

    /// <summary>
    /// How many bytes of answers may wait for a client before its next request is served. A slow line is slowed, not
    /// dropped: only one that reads nothing for <see cref="UnreadTimeout"/> is.
    /// </summary>
    public int MaxUnsentBytes { get; init; } = 512 << 10;

    /// <summary>How long a client's answers may wait unread, beyond their bound, before the line is dropped.</summary>
    public TimeSpan UnreadTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// How long a line may take to settle in before it is the first to give way to a newcomer at a full server: to be
    /// done with the balancer or the authenticator, whose whole business is one round trip, or to log in at the game
    /// server, a round trip and a moment of the store's. This leaves room for a slow line and a busy server.
    /// </summary>
    public TimeSpan StepGrace { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>How long a connection may last before it has become a game session.</summary>
    public TimeSpan IntroductionTimeout { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>How long a game session or a chat member may say nothing, not even a ping.</summary>
    public TimeSpan SilenceTimeout { get; init; } = TimeSpan.FromMinutes(10);
}
