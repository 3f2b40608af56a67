using System.Text.Json.Nodes;
using Okaro.Server;
using Okaro.Server.Tests;
using Okaro.Testing;

namespace MeadowHold.Tests.Market;

/// <summary>Another real player of the same server, who speaks only the wire.</summary>
internal sealed class MarketPeer : IDisposable
{
    private readonly WirePeer peer;

    private MarketPeer(Game game, string name, Action<PlayerArranger> arrange)
    {
        Id = game.Server.Register(name);
        game.Server.Arrange(Id, player => arrange(player.Name(name)));
        peer = WirePeer.Connect(game.Port);
        peer.Call("Authenticate_User", name, 0, 6, 524338u, 0, 0, 0u);
    }

    public string Id { get; }

    public static MarketPeer Join(Game game, string name, Action<PlayerArranger> arrange) => new(game, name, arrange);

    /// <summary>Makes a change that the server must approve.</summary>
    public void Do(string request, params object[] arguments) =>
        Assert.Equal($"{request}: 0", $"{request}: {Call(request, arguments)[0]}");

    /// <summary>Sends a request as this player, and gives the answer whatever it is.</summary>
    public object?[] Call(string request, params object[] arguments) => peer.Call(request, [Id, .. arguments]);

    /// <summary>Asks for what the server must give.</summary>
    public JsonNode Get(string request, params object[] arguments)
    {
        var answer = peer.Call(request, [Id, .. arguments]);
        Assert.Equal($"{request}: 0", $"{request}: {answer[0]}");
        return JsonNode.Parse((string)answer[1]!)!;
    }

    /// <summary>Asks in this player's name, and gives the answer's values.</summary>
    public object?[] Ask(string request, params object[] arguments) => peer.Call(request, [Id, .. arguments]);

    /// <summary>Puts goods up at the own stall, perhaps with an advert, and gives the offer's id.</summary>
    public string List(string stall, int item, uint count, uint price, bool advertise = false)
    {
        var offer = Guid.NewGuid().ToString();
        Do("Add_An_Offer", stall, offer, item, count, price);
        if (advertise)
            Do("Advertise_Product", stall, offer);
        return offer;
    }

    /// <summary>The id of the first object of that definition on this player's farm.</summary>
    public string Find(int definition) =>
        (string)
            JsonNode.Parse((string)peer.Call("Get_Map_Data", Id, false)[1]!)!["D"]!["V"]!
                .AsArray()
                .First(record => (int)record!["ID"]! == definition)!["OID"]!;

    public void Dispose() => peer.Dispose();
}
