/*
 * Plays building requests against a running server through a joined player and checks the answers,
 * the stored behaviour records and the purse. Do expects a request to be accepted, Fail names the
 * error code of a refusal, and Send returns the raw answer where the test wants its first value.
 * The steps of a test build on each other: positions, counts and gems left by one request decide
 * the next. The purse sums rest on a new player's 200 coins and 20 gems.
 */
using static Okaro.Logic.CoreLogic.ErrorCodes;
using static Okaro.Server.Tests.Farmer;

namespace Okaro.Server.Tests;

public class BuildingTests : ServerTest
{
    /// <summary>
    /// Wheat and Thicket fail because of what they are, not where they go: the next test puts a
    /// Field on the same cell, 20, 20.
    /// </summary>
    [Theory]
    [InlineData("Field", 6, 6)] // The barn's corner.
    [InlineData("Field", 30, 11)] // A cell that the thicket takes only because it is turned.
    [InlineData("Field", 9, 35)] // Its far corner is on the road.
    [InlineData("Field", -1, 30)]
    [InlineData("Field", 30, 40)]
    [InlineData("Bench", 20, 20)] // Not before level 2.
    [InlineData("Wheat", 20, 20)]
    [InlineData("Thicket", 20, 20)]
    public void WhatCannotStandThereIsRefusedAndNotCharged(string definition, int x, int y) =>
        Join().Fail(CreateVGOFailed, "Add_VGO", IdOf(definition), "new", x, y, 0);

    [Fact]
    public void CountsPricesAndIdsHold()
    {
        var farmer = Join();
        // The id is the fault here, since the barn already bears it.
        farmer.Fail(CreateVGOFailed, "Add_VGO", IdOf("Field"), farmer.Find("Barn"), 20, 20, 0);
        farmer.Buy("Field", 7, 5);
        // Refused for the count at this level. The same definition on the same cell is accepted
        // below once the player has level 2.
        farmer.Fail(CreateVGOFailed, "Add_VGO", IdOf("Field"), "fourth", 20, 20, 0);

        farmer.Arrange(player => player.Level(2)).Buy("Field", 20, 20);
        farmer.Buy("Field", 22, 20);
        // Three purchases went through, for 15 coins together, so 185 are left. Had a refused
        // request been charged, the sum would show it.
        Assert.Equal(200u - 5 - 10 - 0, farmer.State.Coins);
    }

    [Fact]
    public void ConstructionTakesTheDefinitionsTimeUnlessSkipped()
    {
        const string Construction = "VBehaviorConstructible";
        var farmer = Join();
        var mill = farmer.Buy("Mill", 20, 20);
        // Buying does not start the work, so there is nothing yet to finish or to skip.
        farmer.Fail(PrimierConstructionFailed, "Premier_Construction", mill);
        farmer.Fail(SkipConstructionTimeFailed, "Skip_Construction_Time", mill);

        farmer.Do("Start_Construction", mill, 0f);
        // The finish time is the clock's now plus the mill's 120 seconds. The test clock stands
        // still between the request and this line, so the match can be exact.
        JsonAssert.Equal(
            "{'PS':true,'IP':false,'FT':" + (Clock.Now + 120) + ",'FPD':true}",
            farmer.Behavior(mill, Construction)
        );
        farmer.Fail(ConstrucionAlreadyStarted, "Start_Construction", mill, 0f);
        farmer.Fail(PrimierConstructionFailed, "Premier_Construction", mill);

        farmer.Do("Skip_Construction_Time", mill);
        farmer.Do("Premier_Construction", mill);
        farmer.Fail(ConstrucionAlreadyFinished, "Skip_Construction_Time", mill);
        JsonAssert.Equal("{'PS':true,'IP':true,'PF':true,'FPD':true}", farmer.Behavior(mill, Construction));
        // Skipping the time cost 3 of the 20 gems; the refused second skip cost nothing.
        Assert.Equal(17u, farmer.State.Gems);
    }

    [Fact]
    public void ACachedMapComesAsIdsWhoseStampsChangeWithTheirObjects()
    {
        var farmer = Join();
        var field = farmer.Find("Field");
        // Asked with false, the map gives whole records, each with its id and stamp. Asked with
        // true, as below, it gives bare ids and a separate table of stamps.
        var cached = farmer.Get("Get_Map_Data", false)["D"]!["V"]!
            .AsArray()
            .ToDictionary(record => (string)record!["OID"]!, record => (string?)record!["H"]);
        farmer.Do("Set_VGO_Position", field, 10, 5, 0);

        var map = farmer.Get("Get_Map_Data", true);
        var ids = map["D"]!["V"]!.AsArray().Select(id => (string)id!);
        // Moving one field must change that field's stamp and no other, or a client would keep a
        // stale object or fetch unchanged ones again.
        Assert.Equal([field], ids.Where(id => (string?)map["H"]![id] != cached[id]));
        Assert.Equal((string?)map["H"]![field], (string?)farmer.Get("Get_VGO_Data", field)["H"]);
    }

    [Fact]
    public void MovingAndParkingFreeTheOldCells()
    {
        var farmer = Join().Arrange(player => player.Level(2));
        var (field, barn) = (farmer.Find("Field"), farmer.Find("Barn"));
        farmer.Do("Set_VGO_Position", field, 10, 5, 0);
        // A taken place is answered with 2 through Send, not with one of the error codes that Fail
        // checks.
        Assert.Equal(2d, farmer.Send("Set_VGO_Position", farmer.Id, field, 11, 4, 0)[0]);
        Assert.Equal(2d, farmer.Send("Set_VGO_Position", farmer.Id, farmer.Find("Grove"), 20, 30, 0)[0]);
        farmer.Fail(AddVGOToOwnedFailed, "Add_VGO_To_Owned", barn);

        var bench = farmer.Build("Bench", 10, 4);
        farmer.Do("Add_VGO_To_Owned", bench);
        Assert.Equal(bench, (string?)farmer.Get("Get_Map_Data", false)["D"]!["O"]![0]!["OID"]);
        // The second bench fits on 10, 4 only because parking the first one freed it.
        farmer.Build("Bench", 10, 4);
        // A parked bench still counts towards the limit, so a third is refused although just one
        // stands on the map.
        farmer.Fail(CreateVGOFailed, "Add_VGO", IdOf("Bench"), "third", 20, 20, 0);
        Assert.Equal(2d, farmer.Send("Add_VGO_From_Owned", farmer.Id, bench, 10, 4, 0)[0]);
        farmer.Do("Add_VGO_From_Owned", bench, 11, 4, 0);
        // The bench is back on the map by now, so it can't be taken out of the parked ones a
        // second time.
        farmer.Fail(CreateVGOFailed, "Add_VGO_From_Owned", bench, 20, 20, 0);
    }

    [Fact]
    public void APlotIsClearedOnceAndInItsTime()
    {
        var farmer = Join();
        var grove = farmer.Find("Grove");
        // Three refusals before anything has begun: the grove's required level is not met, the
        // barn is no plot, and no clearing is running whose time could be skipped.
        farmer.Fail(StartRemovingExpansionFailed, "Start_Removing_Expansion", grove);
        farmer.Fail(StartRemovingExpansionFailed, "Start_Removing_Expansion", farmer.Find("Barn"));
        farmer.Fail(SkipExpansionRemovingTimeFailed, "Skip_Removing_Time", grove);

        farmer.Do("Skip_Required_Level", grove);
        farmer.Do("Start_Removing_Expansion", grove);
        JsonAssert.Equal(
            "{'LS':true,'AP':true,'FRT':" + (Clock.Now + 300) + "}",
            farmer.Behavior(grove, "VBehaviorGridItem")
        );
        farmer.Fail(StartRemovingExpansionFailed, "Start_Removing_Expansion", grove);
        // The 300 seconds have not passed, and only the skip below ends them early.
        farmer.Fail(ExpansionNotFinished, "Remove_Expansion", grove);

        farmer.Do("Skip_Removing_Time", grove);
        farmer.Do("Remove_Expansion", grove);
        // Clearing deletes the plot itself, so a repeated request no longer finds the object.
        farmer.Fail(InvalidVGO, "Remove_Expansion", grove);
        // Clearing cost 20 of the 200 coins. The two skips cost 9 gems together, which leaves 11.
        Assert.Equal((180u, 20u - 3 - 6), (farmer.State.Coins, farmer.State.Gems));
    }

    [Fact]
    public void MissingToolsAreBoughtWithGems()
    {
        var farmer = Join();
        // Without its shovel the barn cannot supply the tool, yet the start below is accepted and
        // takes 3 gems instead.
        farmer.Do("Remove_Item_From_Inventory", farmer.Find("Barn"), IdOf("Shovel"), 1u, false);
        farmer.Do("Start_Removing_Expansion", farmer.Find("Thicket"));
        Assert.Equal(20u - 1 - 2, farmer.State.Gems);
    }
}
