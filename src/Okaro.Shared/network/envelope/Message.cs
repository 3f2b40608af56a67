using System.Globalization;

namespace Okaro.QuorinClient;

/// <summary>The envelope of everything that the client and the servers say to each other.</summary>
public sealed partial class Message : ISerializable
{
    /// <summary>The number of a message that answers no request: introductions and pushes.</summary>
    public const long UNNUMBERED = -1;

    private const int FRAMEWORK_SUB_TYPE = 255;

    /// <summary>An empty envelope, to be filled by <see cref="Deserialize"/>.</summary>
    public Message() { }

    /// <summary>A game request.</summary>
    public Message(int requestType, object?[]? parameters)
        : this((byte)MessageCatagory.Game, requestType, 0, CreateDataParameter(parameters), (byte)Types.Message) { }

    public Message(byte category, int messageType, int subMessageType, ParameterList? parameters, byte packetType)
        : this(category, messageType, subMessageType, ApplicationType.AuthApp, packetType) => Parameters = parameters;

    public Message(byte category, int messageType, int subMessageType, ParameterMap? parametersMap, byte packetType)
        : this(category, messageType, subMessageType, ApplicationType.GSApp, packetType) =>
        ParametersMap = parametersMap;

    private Message(byte category, int messageType, int subMessageType, ApplicationType destination, byte packetType)
    {
        GameID = BuildSystemHelper.GAME_ID;
        Source = ApplicationType.ClientApp;
        Destination = destination;
        SocketType = ZSocketType.Client;
        Catagory = (MessageCatagory)category;
        TypeRaw = messageType;
        SubTypeRaw = subMessageType;
        PacketType = (Types)packetType;
    }

    public enum Types
    {
        /// <summary>A request, or the answer to one.</summary>
        Message = 1,

        /// <summary>A push from the server.</summary>
        Event = 2,
    }

    public byte GameID { get; set; }
    public ApplicationType Source { get; private set; }
    public ApplicationType Destination { get; set; }
    public ZSocketType SocketType { get; private set; }
    public MessageCatagory Catagory { get; private set; }
    public int TypeRaw { get; set; }
    public int SubTypeRaw { get; set; }

    /// <summary>Pairs an answer with its request.</summary>
    public long Number { get; set; }
    public Types PacketType { get; private set; }
    public ParameterMap? ParametersMap { get; private set; }
    public ParameterList? Parameters { get; private set; }

    public InnerClientServerMessageType Type4ClientServer => (InnerClientServerMessageType)(byte)TypeRaw;
    public InnerServersMessageType Type4InterServer => (InnerServersMessageType)(byte)TypeRaw;

    /// <summary>One of the connection's own messages. The game id written is always this build's.</summary>
    public static Message NewEx(int gameID, InnerClientServerMessageType messageType, params object[]? parameters) =>
        new(
            (byte)MessageCatagory.QuorinInnerClientServerMessage,
            (int)messageType,
            FRAMEWORK_SUB_TYPE,
            CreateDataParameterMap(parameters),
            (byte)Types.Message
        );

    /// <summary>A game message with keyed parameters. The game id written is always this build's.</summary>
    public static Message NewEx(int gameID, int requestType, byte requestSubType, params object[]? parameters) =>
        new(
            (byte)MessageCatagory.Game,
            requestType,
            requestSubType,
            CreateDataParameterMap(parameters),
            (byte)Types.Message
        );

    /// <summary>What a client says first to each server of the hand-over.</summary>
    public static Message NewIntroduction(InnerClientServerMessageType type, ApplicationType server, string? peerId)
    {
        var message = NewEx(BuildSystemHelper.GAME_ID, type, peerId is null ? null : [DataParameters.PeerID, peerId]);
        message.Destination = server;
        message.Number = UNNUMBERED;
        return message;
    }

    public static Message New(ISerializeObject serializationData)
    {
        var message = new Message();
        message.Deserialize(serializationData);
        return message;
    }

    public static ParameterList? CreateDataParameter(object?[]? parameters) =>
        parameters is { Length: > 0 } ? new ParameterList(parameters) : null;

    /// <summary>Takes the items as key and value in turn.</summary>
    public static ParameterMap? CreateDataParameterMap(object[]? parameters)
    {
        if (parameters is not { Length: > 0 })
            return null;

        Development.Assert(parameters.Length % 2 == 0, "Parameter's length must be even");
        var map = new ParameterMap();
        for (int i = 0; i + 1 < parameters.Length; i += 2)
            map[Convert.ToByte(parameters[i], CultureInfo.InvariantCulture)] = TreeValues.ToText(parameters[i + 1]);
        return map;
    }

    /// <summary>Readdresses this envelope as one that a server sends to a client.</summary>
    public Message SentBy(ApplicationType server, long number)
    {
        Source = server;
        Destination = ApplicationType.ClientApp;
        SocketType = ZSocketType.Server;
        Number = number;
        return this;
    }
}
