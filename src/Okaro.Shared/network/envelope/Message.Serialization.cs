/*
 * Turns a message into a keyed record and back. Serialize checks the routing fields, writes the
 * head and then adds the parameters, either as an array or as an object under one shared key.
 * Deserialize gathers the head in a fixed order, hands it to ReadHead to be assigned and checked,
 * and picks the form of the parameters from the kind of data it finds.
 */
using System.Globalization;

namespace Okaro.QuorinClient;

public sealed partial class Message
{
    public const string KEY_GAME_ID = "gameId";
    public const string KEY_SOURCE = "messageSourece";
    public const string KEY_DESTINATION = "messageDestination";
    public const string KEY_SOCKET_TYPE = "socketType";
    public const string KEY_CATEGORY = "messageCategory";
    public const string KEY_TYPE = "messageType";
    public const string KEY_SUB_TYPE = "messageSubType";
    public const string KEY_NUMBER = "messageNumber";
    public const string KEY_PACKET_TYPE = "packetType";
    public const string KEY_PARAMETERS = "dataParameters";

    public void Serialize(ISerializeObject data)
    {
        // The checks come before the first write, so they see the message before any of it is in
        // the record.
        AssertRouted();
        Development.Assert(TypeRaw != 0, "kmessage TypeRaw is 0");
        Development.Assert(Number != 0, "Message number is 0");

        data.AddByte(KEY_GAME_ID, GameID);
        data.AddByte(KEY_SOURCE, (byte)Source);
        data.AddByte(KEY_DESTINATION, (byte)Destination);
        data.AddByte(KEY_SOCKET_TYPE, (byte)SocketType);
        data.AddByte(KEY_CATEGORY, (byte)Catagory);
        data.AddInt32(KEY_TYPE, TypeRaw);
        data.AddInt32(KEY_SUB_TYPE, SubTypeRaw);
        data.AddInt64(KEY_NUMBER, Number);
        data.AddByte(KEY_PACKET_TYPE, (byte)PacketType);

        // The list wins when both forms are filled, since they share one key. Empty ones are left
        // out, and the reader then finds no key.
        if (Parameters is { Count: > 0 })
            data.AddArray(KEY_PARAMETERS).AddRange(Parameters);
        else if (ParametersMap is { Count: > 0 })
            WriteMap(data.AddObject(KEY_PARAMETERS), ParametersMap);
    }

    public void Deserialize(ISerializeObject data)
    {
        // ReadHead takes these by position, so a field added or moved here must be added or moved
        // there too. Bytes and ints widen to long without loss, which lets one span carry them
        // all.
        ReadHead([
            data.GetByte(KEY_GAME_ID),
            data.GetByte(KEY_SOURCE),
            data.GetByte(KEY_DESTINATION),
            data.GetByte(KEY_SOCKET_TYPE),
            data.GetByte(KEY_CATEGORY),
            data.GetInt32(KEY_TYPE),
            data.GetInt32(KEY_SUB_TYPE),
            data.GetInt64(KEY_NUMBER),
            data.GetByte(KEY_PACKET_TYPE),
        ]);

        // An absent key sets neither Parameters nor ParametersMap. Otherwise an array fills the
        // first and an object the second.
        var parameters = data.Contains(KEY_PARAMETERS) ? data.GetData(KEY_PARAMETERS) : null;
        if (parameters is ISerializeArray list)
            Parameters = new ParameterList(list.GetRange<object?>());
        else if (parameters is ISerializeObject map)
            ParametersMap = ReadMap(map);
    }

    public void SerializeInstance(ISerializeObject data) { }

    public void DeserializeInstance(ISerializeObject data) { }

    /// <summary>The head's fields in the order that they are written, each already in its range.</summary>
    private void ReadHead(ReadOnlySpan<long> values)
    {
        GameID = (byte)values[0];
        Source = (ApplicationType)values[1];
        Destination = (ApplicationType)values[2];
        SocketType = (ZSocketType)values[3];
        Catagory = (MessageCatagory)values[4];
        // Narrowing back to int loses nothing, because the value was read with GetInt32.
        TypeRaw = (int)values[5];
        SubTypeRaw = (int)values[6];
        Number = values[7];
        PacketType = (Types)values[8];

        // Runs once the fields are assigned, since the checks read the properties and not the
        // span.
        AssertRouted();
        Development.Assert(Destination != 0, "message destination is 0");
        Development.Assert(TypeRaw != 0, "kmessage type is 0");
    }

    private static void WriteMap(ISerializeObject data, ParameterMap map)
    {
        // Byte keys become invariant decimal text, 9 as "9", which ReadMap parses back.
        foreach (var (key, value) in map)
            data.AddString(key.ToString(CultureInfo.InvariantCulture), value);
    }

    private static ParameterMap ReadMap(ISerializeObject data)
    {
        var map = new ParameterMap();
        // A key must be a number from 0 to 255; "300" makes byte.Parse throw an OverflowException.
        for (int i = 0; i < data.Count; i++)
            map[byte.Parse(data[i], CultureInfo.InvariantCulture)] = data.GetString(data[i]);
        return map;
    }

    /// <summary>
    /// Shared by writing and reading. Zero stands for a field that was not set, and
    /// ApplicationType, for one, has no member with that value.
    /// </summary>
    private void AssertRouted()
    {
        Development.Assert(GameID != 0, "gameid is 0");
        Development.Assert(Source != 0, "Message source is 0");
        Development.Assert(SocketType != 0, "socket type is 0");
        Development.Assert(Catagory != 0, "message category is 0");
        Development.Assert(PacketType != 0, "packet type is 0");
    }
}
