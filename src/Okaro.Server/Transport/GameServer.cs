/*
 * Turns each client's request into a typed call on the game and sends back what it returns. A line
 * must be introduced first: Welcome redeems the peer id that the authenticator issued and gives
 * the connection its session, without which ServeRequest throws. ReadRequest then checks the
 * request against the table, Handle calls the game, and Reply sends the values under the request's
 * own type and number. Release tells the game of the end before the place is given up.
 */
using System.Globalization;
using Okaro.Common;
using Okaro.Logic.CoreLogic;
using Okaro.QuorinClient;
using Okaro.Utilities.Serializer;

namespace Okaro.Server.Transport;

/// <summary>The last stop of the hand-over: checks each request against the request table and passes it to the game.</summary>
internal sealed class GameServer(IGameService game, ChatServer chat, ServerOptions options, Penalties penalties)
    : MessageServer(ApplicationType.GSApp, "game server", options, penalties)
{
    /// <summary>The signature code and the running number stand before the arguments.</summary>
    private const int HeadLength = 2;

    // Every result record takes this for a failure; Rejected would read as "update available" to a data-set getter.
    private static readonly object?[] Refusal = [UserOperationStatus.Restricted];

    private readonly ThrottledLog unknownRequests = new(options.Clock, options.Log, LogKind.Warning);

    public PeerIds Expected { get; } = new(options.Clock, options.MaxConnectionsPerAddress);

    /// <summary>A line settles in by its login.</summary>
    public override bool IsSettled(PeerConnection peer) => peer.Session?.State is not null;

    /// <summary>
    /// With false, a line that was introduced but ends before its login still earns its source a
    /// strike in the base Release, unless the server itself dismissed it.
    /// </summary>
    protected override bool IsThroughByItsIntroduction => false;

    /// <summary>Requests wait for the store.</summary>
    public override bool ServesOnOwnThread => true;

    protected override InnerClientServerMessageType Introduction =>
        InnerClientServerMessageType.ClientToGSIntroductionReq;

    public override void Release(PeerConnection peer)
    {
        try
        {
            if (peer.Session is { } session)
                game.OnClosed(session);
        }
        catch (Exception error)
        {
            Options.Log(LogKind.Error, $"Ending the session of {peer.Remote} failed: {error}");
        }
        // Reached even when the game's OnClosed threw; without it the connection would stay in the
        // list and keep its place.
        base.Release(peer);
    }

    protected override void Welcome(PeerConnection peer, Message introduction)
    {
        Expected.Redeem(introduction);
        // Serve takes an introduction only while Session is null, so a second one on this line is
        // refused as unexpected.
        peer.Session = new ClientSession(peer, chat.Port);
        Answer(peer, introduction);
    }

    protected override void Heard(PeerConnection peer)
    {
        // The introduction is heard before Welcome makes the session, so the game is not told of
        // it.
        if (peer.Session is { } session)
            game.Heard(session);
    }

    protected override void ServeRequest(PeerConnection peer, Message message)
    {
        var session = peer.Session ?? throw new InvalidDataException("a request before the introduction");
        var request = ReadRequest(message);
        if (request is null)
            unknownRequests.Add(
                $"{Role} refused request {message.TypeRaw} of {peer.Remote}: not in the table, or its arguments do not fit."
            );

        // A null from Handle sends nothing now; the game can answer later through the same Reply.
        // An unreadable request is refused without reaching the game.
        if ((request is null ? Refusal : Handle(session, request with { AnswerLater = Reply })) is { } answer)
            Reply(answer);

        void Reply(object?[] values) =>
            peer.Send(
                new Message(message.TypeRaw, Array.ConvertAll(values, ToWire)).SentBy(
                    ApplicationType.GSApp,
                    message.Number
                )
            );
    }

    /// <summary>
    /// For values [signature, number, a, b] the slice hands on [a, b]; any check that fails gives
    /// null.
    /// </summary>
    private static GameRequest? ReadRequest(Message message) =>
        message is { Catagory: MessageCatagory.Game, Parameters: { Count: >= HeadLength } values }
        && TravelTypes.Restore(values[0], typeof(int)) is int signature
        && TravelTypes.Restore(values[1], typeof(int)) is int number
        && RequestTable.FindBySignature(message.TypeRaw, signature) is { } metaData
        && metaData.TryConvertArguments(values[HeadLength..], out var arguments)
            ? new GameRequest(metaData, number, arguments)
            : null;

    /// <summary>
    /// The Enum case must stand before IConvertible, which enumerations implement too, or they
    /// would pass through without becoming a long.
    /// </summary>
    private static object? ToWire(object? value) =>
        value switch
        {
            Enum member => Convert.ToInt64(member, CultureInfo.InvariantCulture),
            ISerializeData tree => tree.Content,
            WString text => text.Value,
            null or IConvertible => value,
            _ => TreeValues.ToText(value),
        };

    private object?[]? Handle(IClientSession session, GameRequest request)
    {
        try
        {
            return game.Handle(session, request);
        }
        catch (Exception error)
        {
            Options.Log(LogKind.Error, $"{request.MetaData.Name} failed: {error}");
            return Refusal;
        }
    }
}
