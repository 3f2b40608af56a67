/*
 * Plays one farmer through harvests, an order, the clearing of land and a new mill, then restarts
 * the server and demands the same answers as before. The steps lean on each other: wheat grown
 * first goes to the order and the flour, and the flour is still queued when the snapshot is taken.
 * Everything makes that snapshot from the map and the requests listed in States.
 */
using System.Text.Json.Nodes;

namespace Okaro.Server.Tests;

public class JourneyTests : ServerTest
{
    private static readonly string[] States =
    [
        "Get_XP_State",
        "Get_Resources_State",
        "Get_Quests_State",
        "Get_Achievements_State",
        "Get_User_Settings_Data",
        "Get_Orderboard_Data",
    ];

    [Fact]
    public void APeerPlaysAndFindsItAllAfterARestart()
    {
        var farmer = Join();
        JsonAssert.Equal("{'SCA':200,'HCA':20}", farmer.Get("Get_Resources_State"));

        var field = farmer.Find("Field");
        for (var harvest = 0; harvest < 3; harvest++)
        {
            var wheat = farmer.Sow(field, "Wheat");
            Clock.Advance(60);
            farmer.Harvest(field, wheat);
        }

        // Six units of one point each: the fifth finishes level 1 and brings its reward.
        JsonAssert.Equal("{'V':1,'L':2}", farmer.Get("Get_XP_State"));
        // Finishing level 1 paid 25 coins and one gem on top of the 200 and 20 held at the start.
        JsonAssert.Equal("{'SCA':225,'HCA':21}", farmer.Get("Get_Resources_State"));
        Assert.Equal(9u, farmer.State.CountOf("Wheat"));

        FillAnOrder(farmer);

        var thicket = farmer.Find("Thicket");
        farmer.Do("Start_Removing_Expansion", thicket);
        Clock.Advance(300);
        farmer.Do("Remove_Expansion", thicket);
        var mill = farmer.Build("Mill", 30, 10);
        farmer.Do("Expand_Production_Building", mill);
        farmer.Sow(mill, "Flour");
        farmer.Do("Send_Quest_Done_Count", 1, 11, 1u);

        var before = Everything(farmer);
        // Shows that the snapshot really reflects the changes, so that equality after the restart
        // means something.
        Assert.Contains(mill, before);
        Assert.DoesNotContain(thicket, before);
        Restart();
        Assert.Equal(before, Everything(farmer));
    }

    private static void FillAnOrder(Farmer farmer)
    {
        // First throws when the board has no order with T 0, and the wheat check below needs wheat
        // as that order's first good.
        var order = farmer.Get("Get_Orderboard_Data")["O"]!.AsArray().First(order => (int)order!["T"]! == 0)!;
        var before = farmer.State;
        farmer.Do("Complete_Orderboard_Order", (int)order["ID"]!, true);
        Assert.Equal(before.CountOf("Wheat") - (uint)order["C"]!["II"]![0]!["C"]!, farmer.State.CountOf("Wheat"));
        Assert.Equal(before.Coins + (uint)order["R"]!["SC"]!, farmer.State.Coins);
    }

    private static string Everything(Farmer farmer) =>
        new JsonArray([farmer.Get("Get_Map_Data", false), .. States.Select(state => farmer.Get(state))]).ToJsonString();
}
