using System.Text.Json.Nodes;

namespace Okaro.Server.Tests;

public class PendingOperationTests : ClanTest
{
    [Fact]
    public void AnOperationIsSentAgainUntilTheDeviceNamesItRead()
    {
        var (leader, first, second) = (Player(), Player(), Player());
        var code = Found(leader, "Open Gates");
        first.Do("Join_Clan", code);

        var sent = Fetch(leader, readUpTo: 0);
        var id = (long)sent.Single()!["id"]!;
        Restart();
        Assert.Equal(sent.ToJsonString(), Fetch(leader, readUpTo: 0).ToJsonString());

        second.Do("Join_Clan", code);
        var next = Fetch(leader, readUpTo: id).Single()!;
        Assert.Equal((13, second.Id), ((int)next["dataType"]!, (string)next["U"]!["UUID"]!));
        Assert.True((long)next["id"]! > id);
        Assert.Empty(Fetch(leader, readUpTo: (long)next["id"]!));
    }

    private static JsonArray Fetch(Farmer farmer, long readUpTo) =>
        farmer.Get("Get_Operation", readUpTo)["data"]!.AsArray();
}
