using System.Net;
using System.Text.Json.Nodes;
using Okaro.Logic.CoreLogic;

namespace Okaro.Server.Tests;

/// <summary>A player who speaks only the wire. Its calls put the player's id before the arguments.</summary>
/// <remarks>Every change is sent twice, to show that the second has the same answer and no effect.</remarks>
public sealed class Farmer
{
    private readonly ServerTest test;
    private readonly string device;
    private readonly IPAddress? from;

    public Farmer(ServerTest test, string device, IPAddress? from = null)
    {
        (this.test, this.device, this.from) = (test, device, from);
        Reconnect();
    }

    public WirePeer Peer { get; private set; } = null!;
    public string Id { get; private set; } = "";
    public PlayerSnapshot State => test.Service.Inspect(Id);

    public static int IdOf(string definition) => ServerTest.Fixture.Catalogue[definition].Id;

    public static JsonNode LogIn(WirePeer peer, string device) =>
        Data(peer.Call("Authenticate_User", device, 0, 6, 524338u, 0, 0, 0u));

    public static JsonNode Data(object?[] answer)
    {
        Assert.Equal(0d, answer[0]);
        return JsonNode.Parse((string)answer[1]!)!;
    }

    /// <summary>A new connection, whose running numbers go on from the last.</summary>
    public void Reconnect()
    {
        var lastNumber = Peer?.RunningNumber ?? 0;
        Peer?.Dispose();
        Peer = WirePeer.Connect(test.Host.Port, from);
        Peer.RunningNumber = lastNumber;
        Id = (string)LogIn(Peer, device)["UUID"]!;
    }

    public Farmer Arrange(Action<PlayerArranger> arrange)
    {
        test.Service.Arrange(Id, arrange);
        return this;
    }

    /// <summary>Asks a getter for its data.</summary>
    public JsonNode Get(string request, params object[] arguments) => Data(Peer.Call(request, [Id, .. arguments]));

    /// <summary>The instance state of one behaviour of an object.</summary>
    public JsonNode Behavior(string objectId, string name) => Get("Get_VGO_Data", objectId)["Bhvrs"]![name]!;

    /// <summary>The id of the oldest object of that definition on the map.</summary>
    public string Find(string definition) =>
        (string)
            Get("Get_Map_Data", false)["D"]!["V"]!.AsArray().First(record => (int)record!["ID"]! == IdOf(definition))![
                "OID"
            ]!;

    /// <summary>Makes a change that must be approved.</summary>
    public void Do(string request, params object[] arguments) =>
        Assert.Equal($"{request}: 0", $"{request}: {string.Join(' ', Send(request, [Id, .. arguments]))}");

    /// <summary>Asks for a change that must be refused with that code.</summary>
    public void Fail(ErrorCodes error, string request, params object[] arguments)
    {
        var answer = Send(request, [Id, .. arguments]);
        Assert.True(answer[0] is not 0d, $"{request} was approved");
        Assert.Equal(error, answer is [_, double code, ..] ? (ErrorCodes)code : ErrorCodes.None);
    }

    /// <summary>Sends a change twice with exactly these arguments, and shows that a refusal has changed nothing.</summary>
    public object?[] Send(string request, params object[] arguments)
    {
        var before = test.Dump();
        var answer = Peer.Call(request, arguments);
        var after = test.Dump();
        if (answer[0] is not 0d)
            Assert.Equal(before, after);
        Assert.Equal(answer, Peer.CallNumbered(Peer.RunningNumber, request, arguments));
        Assert.Equal(after, test.Dump());
        return answer;
    }

    public string Sow(string producer, string product)
    {
        var entry = Guid.NewGuid().ToString();
        Do("Queue_Production", producer, entry, test.Content.Catalogue[product].Id, test.Clock.Now);
        return entry;
    }

    public void Harvest(string producer, string entry)
    {
        Do("Finish_Production", producer, entry);
        Do("Collect_Product", producer, entry);
    }

    public string Buy(string definition, int x, int y)
    {
        var building = Guid.NewGuid().ToString();
        Do("Add_VGO", IdOf(definition), building, x, y, 0);
        return building;
    }

    public string Build(string definition, int x, int y)
    {
        var building = Buy(definition, x, y);
        var seconds = ServerTest.Fixture.Catalogue[definition].Construction!.Time;
        Do("Start_Construction", building, seconds);
        test.Clock.Advance(seconds);
        Do("Premier_Construction", building);
        return building;
    }
}
