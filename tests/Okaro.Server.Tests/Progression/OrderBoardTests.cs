/*
 * Plays the order board over the wire and checks what it deals, what completing an order takes and
 * pays, and how long a finished or cancelled order keeps its slot. Each test joins a player, reads
 * the board, acts on orders by their ids and moves the manual Clock until replacements come due.
 * The helpers at the end pull nodes, ids and types out of the JSON, and comparing ids between two
 * reads tells a held order from its replacement.
 */
using System.Text.Json.Nodes;
using Okaro.Logic.CoreLogic;

namespace Okaro.Server.Tests;

public class OrderBoardTests : ServerTest
{
    /// <summary>
    /// Seconds until a completed or cancelled order is replaced, indexed by the order's RI. The
    /// last is the longest, so waiting it out renews all three rows.
    /// </summary>
    private static readonly int[] RowWaits = [60, 300, 900];

    [Fact]
    public void BoardsAreFullAndAskOnlyForWhatTheLevelCanMake()
    {
        var farmer = Join();
        var dealt = new List<JsonNode>();
        for (var round = 0; round < 6; round++)
        {
            var board = Board(farmer);
            // RI 2 with CI 1 gives 7; matching 0 to 8 in sequence demands nine orders, sorted by
            // slot and without gaps.
            Assert.Equal(Enumerable.Range(0, 9), board.Select(order => ((int)order["RI"]! * 3) + (int)order["CI"]!));
            dealt.AddRange(board);
            foreach (var order in board)
                farmer.Do("Cancel_Orderboard_Order", Id(order));
            Clock.Advance(RowWaits[^1]);
        }

        var asked = dealt
            .Where(order => Type(order) == OrderboardOrderType.Available)
            .Select(order => Assert.Single(order["C"]!["II"]!.AsArray())!)
            .ToArray();
        Assert.Distinct(dealt.Select(Id));
        Assert.DoesNotContain("Beetroot", asked.Select(line => (string)line["VID"]!["N"]!));
        Assert.All(asked, line => Assert.InRange((int)line["C"]!, 1, 8));
        Assert.Contains(dealt, order => Type(order) == OrderboardOrderType.Ad);
        Assert.Contains(dealt, order => order["R"]!["II"] is not null);
    }

    [Fact]
    public void AnOrderTakesItsGoodsPaysOnceAndIsReplacedAfterItsRowsWait()
    {
        // The first completion has to fail for want of goods, so the wheat is emptied in case the
        // chosen order asks for it.
        var farmer = Join().Arrange(player => player.Level(4).Item("Wheat", 0));
        var order = Board(farmer)
            .First(order => Type(order) == OrderboardOrderType.Available && (int)order["R"]!["SC"]! > 0);
        var line = order["C"]!["II"]![0]!;
        var goods = (string)line["VID"]!["N"]!;
        farmer.Fail(ErrorCodes.SpendCostFailed, "Complete_Orderboard_Order", Id(order), true);

        // Stocking twice the amount leaves exactly one amount if the goods are taken once, and
        // starting from no coins makes the balance equal the reward.
        farmer
            .Arrange(player => player.Coins(0).Item(goods, (uint)line["C"]! * 2))
            .Do("Complete_Orderboard_Order", Id(order), true);
        Restart();
        // Fail reads a refusal that carries no code as ErrorCodes.None.
        farmer.Fail(ErrorCodes.None, "Complete_Orderboard_Order", Id(order), true);

        Assert.Equal(
            ((uint)order["R"]!["SC"]!, (uint)order["R"]!["XP"]!, (uint)line["C"]!),
            (farmer.State.Coins, farmer.State.Experience, farmer.State.CountOf(goods))
        );
        // For row 1 this stops at 290 of 300 seconds, where the order must still be held; the ten
        // seconds after it reach the limit exactly.
        Clock.Advance(RowWaits[(int)order["RI"]!] - 10);
        Assert.Equal(OrderboardOrderType.Completed, Type(Board(farmer).Single(held => Id(held) == Id(order))));
        Clock.Advance(10);
        Assert.DoesNotContain(Id(order), Board(farmer).Select(Id));
    }

    [Fact]
    public void ACancelledOrderCanOnlyBeWaitedOutOrSkippedForGems()
    {
        var farmer = Join();
        var order = Id(Board(farmer)[^1]);
        var gems = farmer.State.Gems;

        farmer.Do("Cancel_Orderboard_Order", order);
        farmer.Fail(ErrorCodes.None, "Cancel_Orderboard_Order", order);
        farmer.Fail(ErrorCodes.None, "Complete_Orderboard_Order", order, true);
        Assert.Equal(Clock.Now + RowWaits[^1], (double)Board(farmer)[^1]["RT"]!);

        farmer.Do("Skip_Canceled_Orderboard_Order", order);
        Assert.True(farmer.State.Gems < gems);
        // A replacement gets a higher id, so a greater id in the same slot proves that the skip
        // dealt a new order.
        Assert.True(Id(Board(farmer)[^1]) > order);
    }

    private static JsonNode[] Board(Farmer farmer) =>
        [.. farmer.Get("Get_Orderboard_Data")["O"]!.AsArray().OfType<JsonNode>()];

    private static int Id(JsonNode order) => (int)order["ID"]!;

    private static OrderboardOrderType Type(JsonNode order) => (OrderboardOrderType)(int)order["T"]!;
}
