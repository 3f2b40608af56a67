/*
 * Runs the game with its server and checks the scenery that changes with data, time or touch, such
 * as the ship, the buyer, the boards, the fishing pole and the mill. Where a test needs a certain
 * server state, Serve sets a canned JSON answer, a manager is told to fetch it, and the game
 * settles before anything is looked at. Other changes are set off by broadcast events, taps or
 * waiting. Shown then counts the visible parts of a given name. Two tests differ: one compares the
 * client's grid with the content's footprints, and one measures the memory that frames allocate.
 */
using Okaro.Data;
using Okaro.Engine;
using Okaro.Logic.BuyerSystem;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.GamePlay;
using Okaro.Logic.MapSystem;
using Okaro.Logic.MissionSystem;
using Okaro.Logic.OrderBoardSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Server.Content;
using Okaro.Testing;
using Okaro.Utilities.EventSystem;
using Okaro.Utilities.Extensions;
using TokState = Okaro.Logic.VGOSystem.VBehavior.VBehaviorFishing.TokInfo.TokState;

namespace MeadowHold.Tests.World;

public sealed class SceneryTests
{
    /// <summary>
    /// The boat lies within 0.01 of this point at the start, and within 3 after it has come back
    /// under steam.
    /// </summary>
    private static readonly Vector3 Berth = new(325.9f, 2, -87.1f);

    /// <summary>
    /// Read anew at each use, because the served times are absolute and the clock runs on while the
    /// game steps.
    /// </summary>
    private static long Now => (long)ServerInfo.Instance.CurrentTime;

    [Fact]
    public void TheClientBlocksExactlyTheCellsThatTheServerKeepsFree()
    {
        using var game = Game.Start();
        var map = GameContent.Load(ContentFolder.Root).Start;
        // Roads are footprints already. An object's bounds must first be turned by its yaw, or a
        // building placed sideways would be expected to block the wrong cells.
        Footprint[] taken =
        [
            .. map.Roads,
            .. map.Objects.Select(placed =>
                Footprint.Blocked(
                    placed.Position,
                    Footprint.Rotate(placed.Definition.Bounds, placed.Yaw),
                    map.Width,
                    map.Depth
                )
            ),
        ];
        // Cells 0 to 94 by 0 to 25, 2470 in all. Each is tested as a square of side one: cell (3,
        // 2) reaches from 3 to 4 and from 2 to 3, and must be free on the client exactly when no
        // footprint overlaps it.
        var around = from x in Enumerable.Range(0, 95) from y in Enumerable.Range(0, 26) select (x, y);

        Assert.All(
            around,
            cell =>
                Assert.Equal(
                    !taken.Any(new Footprint(cell.x, cell.y, cell.x + 1, cell.y + 1).Overlaps),
                    Grid.Instance.IsAreaFree(new GridPosition((uint)cell.x, (uint)cell.y), new GridBound(1, 1, 1))
                )
        );
    }

    [Fact]
    public void TheShipLoadsAtItsBerthAndSteamsAwayWhenItsTimeIsOver()
    {
        using var game = Game.Start(player => player.Level(8).Item("Wheat", 3));
        var boat = game.Find("Boat");
        var steam = boat.GetInChildren<ParticleEmitter>()!;
        Assert.True((boat.Position - Berth).Length < 0.01f);

        // The player holds 3 wheat and the crates ask for 3 and 50, so one can be filled and the
        // other cannot, and one part of each kind shows.
        Refresh(leavesIn: 600);
        Assert.Equal((1, 1), (Shown(boat, "OrderItem"), Shown(boat, "OrderItemEmpty")));
        Assert.False(steam.IsPlaying);
        game.LookAt(new Vector3(305, 0, -70));
        game.Screenshot("scenery-ship");

        // The departure time now lies one second in the past, which sends the ship off.
        Refresh(leavesIn: -1);
        game.Step(60);
        Assert.True(steam.IsPlaying);
        // Berth.Z - 5 is -92.1, so the boat must have moved at least 5 along Z within the 60
        // frames, but not past -300.
        Assert.InRange(boat.Position.Z, -300, Berth.Z - 5);
        Assert.Equal(0, Shown(boat, "OrderItem"));
        game.Screenshot("scenery-ship-leaving");

        Refresh(leavesIn: 600);
        game.WaitUntil(() => boat.Get<ShipTransition>()!.currentState == ShipTransition.ShipState.Idle);
        Assert.True((boat.Position - Berth).Length <= 3);

        // Gives the ship a departure the stated number of seconds from now, negative for one
        // already past, and returns when the client has taken the answer in.
        void Refresh(int leavesIn)
        {
            Serve(
                game,
                "Get_Ship_Data",
                $$"""{"ID":7,"FT":{{Now + leavesIn}},"RT":{{Now + 900}},"R":{},"O":[{{Crate(3)}},{{Crate(50)}}]}"""
            );
            ShipManager.Instance.GetShipData();
            game.Settle();
        }

        // With two dollar signs only doubled braces are holes, and the single ones stay as JSON.
        // The one argument serves as both the crate's ID and the amount it asks for.
        static string Crate(int wheat) =>
            $$"""{"ID":{{wheat}},"C":{"II":[{"VID":{"ID":168},"C":{{wheat}} }]},"R":{},"SC":{},"BI":{"HCB":false,"HXPB":false},"IC":false}""";
    }

    [Fact]
    public void TheBuyerWalksOffToSearchAndComesBackWithHisFind()
    {
        using var game = Game.Start(player => player.Level(8));
        var buyer = game.Find("Walker").Get<BuyerTransition>()!;
        game.LookAt(buyer.Node.Position);
        game.Screenshot("scenery-buyer");

        Tell(state: 1);
        WalkTo(buyer.EndPoint);

        EventManager.BroadcastAll(Okaro.Logic.VGOSystem.Events.VBEHAVIOR_SEARCH_RESULT_READY);
        Tell(state: 2);
        // Idle alone would also hold for a buyer who had stayed at the far end, so the distance to
        // StartPoint is what proves his return.
        game.WaitUntil(() => buyer.currentState == BuyerTransition.BuyerState.Idle);
        Assert.True((buyer.Node.Position - buyer.StartPoint.Position).Length <= 3);

        void Tell(int state)
        {
            Serve(game, "Get_Buyer_State", $$"""{"S":{{state}},"IID":168,"NRT":0,"AT":{{Now + 3600}},"SR":[]}""");
            BuyerManager.Instance.UpdateBuyerInfo();
            game.Settle();
        }

        // Call it straight after Tell, while he is still walking. The first assertion shows that
        // he has set off; otherwise the wait for Idle would end at once.
        void WalkTo(Node spot)
        {
            Assert.Equal(BuyerTransition.BuyerState.Movment, buyer.currentState);
            game.WaitUntil(() => buyer.currentState == BuyerTransition.BuyerState.Idle);
            Assert.True((buyer.Node.Position - spot.Position).Length <= 3);
        }
    }

    [Fact]
    public void TheBoardsShowTheOrdersAndTheClansNextTask()
    {
        using var game = Game.Start(player => player.Level(10));
        var (orders, events) = (game.Object("OrderBoard").Node, game.Object("EventBoard").Node);
        OrdersBoardManager.Instance.GetOrderBoardData();
        game.Settle();
        // Filled and empty places are added up, so the count of 9 holds whatever the player
        // happens to own.
        Assert.Equal(9, Shown(orders, "OrderItem") + Shown(orders, "OrderItemEmpty"));
        Assert.Equal((1, 0), (Shown(events, "NoTask"), Shown(events, "Flag 1")));

        // Task 168 is done and 144 is not, so the board has to pass over the first and show the
        // second, whose sprite is Apple.
        Serve(
            game,
            "Get_Mission_Info",
            $$"""{"ST":0,"ET":{{Now + 900}},"IF":false,"S":[{{Task(168, "true")}},{{Task(144, "false")}}]}"""
        );
        MissionManager.Instance.GetMissionData();
        game.Settle();
        Assert.Equal((0, 1), (Shown(events, "NoTask"), Shown(events, "Flag 1")));
        Assert.Equal("Apple", events.GetInChildren<SpriteRenderer>()?.Sprite?.Name);
        game.LookAt(events.Position);
        game.Screenshot("scenery-village");

        // isDone is text because a C# bool would be written as True or False, which JSON does not
        // accept.
        static string Task(int item, string isDone) =>
            $$"""{"I":{{item}},"S":1,"IID":{{item}},"IC":5,"MS":1,"DC":0,"ID":{{isDone}} }""";
    }

    [Fact]
    public void SignsAndTheFishermanComeWithTheLevelAndHighlightsOutliveARestart()
    {
        using var game = Game.Start();
        game.Wait(8.Seconds());
        Assert.Equal([1, 1, 0], Signs());
        Assert.Equal(0, Shown(game.Object("FishingSpot").Node, "Fisherman"));

        // The level is raised first and the game restarted after it, so the third sign and the
        // fisherman are expected on the newly loaded farm.
        game.Arrange(player => player.Level(3));
        Okaro.Common.HFSM.HFSMs.ApplicationHFSMCommands.Restart();
        game.Step(5);
        game.ReachFarm();
        game.Wait(8.Seconds());
        Assert.Equal([1, 1, 1], Signs());
        Assert.InRange(game.Object("Plot1").Node.FindDeep("Model")!.LocalScale.X, 1.5f, 1.66f);
        Assert.Equal(1, Shown(game.Object("FishingSpot").Node, "Fisherman"));

        game.LookAt(game.Object("Plot1"));
        game.Screenshot("scenery-signs");
        game.Tap(game.Object("Plot1"));
        game.Wait(1.Seconds());
        Assert.Equal(1, Shown(game.Object("Plot1").Node, "Highlighter"));

        // Counts the visible Model parts of Plot1 to Plot3, in that order. The plots are looked up
        // at each call, so it also works after the restart has replaced their nodes.
        int[] Signs() => [.. Enumerable.Range(1, 3).Select(plot => Shown(game.Object($"Plot{plot}").Node, "Model"))];
    }

    [Fact]
    public void ThePoleFollowsTheBites()
    {
        using var game = Game.Start(player => player.Level(3));
        var spot = game.Object("FishingSpot").Node;
        var pole = spot.FindDeep("FishingPole")!;
        Assert.False(pole.ActiveSelf);

        EventManager.BroadcastAll(Okaro.Logic.GamePlay.Events.RESET_FISHER_MAN_ANIMATOR);
        game.Wait(3.Seconds());
        // The order of the rows matters: Normal is expected to leave the animation as it was, so
        // it must follow Riz to be seen doing so.
        foreach (
            var (bite, shown) in new[]
            {
                (TokState.Riz, "Riz"),
                (TokState.Normal, "Riz"),
                (TokState.Mashti, "Mashti"),
                (TokState.None, "Idle"),
            }
        )
        {
            Bite(bite, 1f);
            Assert.Equal(shown, pole.Get<Animator>()!.State?.Name);
        }
        game.Screenshot("scenery-home");

        // None with a second to run left the pole idle above; None with zero seconds puts it away.
        Bite(TokState.None, 0f);
        game.Wait(3.Seconds());
        Assert.False(pole.ActiveSelf);

        void Bite(TokState state, float seconds)
        {
            EventManager.BroadcastAll(Okaro.Logic.VGOSystem.Events.VBEHAVIOR_FISHING_TOK_ACTIVATED, state, seconds);
            game.Step(2);
        }
    }

    [Fact]
    public void TheChestHopsAndOpensTheHensCallAndTheSeaSplashes()
    {
        using var game = Game.Start(player => player.Level(2));
        var chest = game.Object("DailyChest").Node.FindDeep("Chest")!;
        game.WaitUntil(() => chest.Position.Y > 3.9f);
        game.Wait(5.Seconds());

        game.Tap(game.Object("ChickenCoop"));
        // The call may be over by the time it is looked at, so a finished one counts as well as
        // one still playing.
        Assert.True(
            game.Object("ChickenCoop").Node.GetInChildren<LiveStocksSFXPlayer>()!.Instance is { } call
                && (call.Source.IsPlaying || call.IsFinished)
        );

        // The tap beside the coop's panel closes it and does nothing else.
        game.LookAt(new Vector3(185, 0, -62));
        game.Tap(new Vector2(800, 450));
        // With the panel closed by the tap before, the same point now touches the sea, and this
        // press brings up Rain Basic.
        game.Press(new Vector2(800, 450));
        game.Lift();
        game.Step(8);
        Assert.True(game.Shows("Rain Basic"));
        game.Screenshot("scenery-sea");

        game.Tap(game.Object("DailyChest"));
        Assert.True(chest.Get<Animator>()!.GetBool("IsOpen"));
    }

    [Fact]
    public void AMillIsDustyFromItsWorkUntilTheFlourIsCollected()
    {
        using var game = Game.Start(player => player.Place("ProcessingPlant", 56, 28));
        var mill = game.Object("ProcessingPlant");
        var producer = mill.GetVBehavior<Okaro.Logic.VGOSystem.VBehavior.VBehaviorProductionBuilding>()!;
        game.Wait(2.Seconds());
        Assert.Equal(0, Shown(mill.Node, "Dust"));

        producer.OnProductAddToSlot(SystemVGOsList.Instance.GetVGOByName("Flour"), 0, null, null);
        game.Wait(15.Seconds());
        Assert.Equal(1, Shown(mill.Node, "Dust"));

        // Makes 35 seconds since the flour went into slot 0, so that there is a product to
        // collect.
        game.Wait(20.Seconds());
        producer.OnProductCollected(null, null);
        game.Wait(1.Seconds());
        Assert.Equal(0, Shown(mill.Node, "Dust"));
    }

    [Fact]
    public void MostFramesOfTheLivingFarmAllocateNothing()
    {
        using var game = Game.Start(player => player.Level(8));
        game.Wait(30.Seconds());
        // Allocated before the measuring starts, so it does not count. The odd length gives a
        // single middle value: sorted, it is element 150, and it is zero only if at least 151 of
        // the 301 frames allocated nothing.
        var bytes = new long[301];
        for (var frame = 0; frame < bytes.Length; frame++)
        {
            // Counts this thread's allocations only, so work on background threads does not
            // disturb the figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Step();
            bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, bytes.Order().ElementAt(bytes.Length / 2));
    }

    /// <summary>
    /// Must come before the manager sends its request. Serving the same request again is how a test
    /// moves on to the next state.
    /// </summary>
    private static void Serve(Game game, string request, string json) =>
        game.Requests.Answer(request, GetDataStatus.Avaialable, json);

    /// <summary>
    /// Looks at any depth below the owner. A part under a hidden parent is not counted, even if it
    /// is itself switched on.
    /// </summary>
    private static int Shown(Node owner, string name) => owner.FindDeepAll(name)!.Count(part => part.ActiveInHierarchy);
}
