/*
 * Plays the game as a client would, with a loop in PlayTo that collects, looks, fills orders,
 * improves and produces, then moves the test clock on. Look replaces the player's own reckoning of
 * coins, barn and level with the server's answers; between looks TryPay and Collect keep it up to
 * date. Requests go through Send, which fails the test on a refusal, so a reckoning that drifts
 * from the server's shows up quickly. Time is the test clock's, not real time.
 */
using System.Text.Json.Nodes;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.CostRewardSystem;
using Okaro.Server.Content;

namespace Okaro.Server.Tests;

/// <summary>Farms, fills orders and builds without a break, over the wire alone. Quests, chests and fishing are left alone.</summary>
internal sealed partial class SimulatedPlayer
{
    private const double SecondsPerGesture = 2;
    private const double SecondsBetweenLooks = 5;
    /// <summary>
    /// Clock time allowed for one call of PlayTo, not for the whole game.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromHours(24);

    private readonly ServerTest test;
    private readonly Farmer farmer;
    private readonly double began;
    private readonly string barn;
    private Dictionary<int, long> stock = [];
    private int barnStep;
    private long coins;
    private long gems;

    public SimulatedPlayer(ServerTest test, Farmer farmer)
    {
        (this.test, this.farmer, began) = (test, farmer, test.Clock.Now);
        // The order matters: the barn is looked up among the things, and Look asks for the barn by
        // its id. Single throws unless exactly one thing has storage.
        foreach (var record in farmer.Get("Get_Map_Data", false)["D"]!["V"]!.AsArray())
            things.Add(Thing.Read(record!, test.Content));
        barn = things.Single(thing => thing.Kind.Storage is not null).Id;
        Look();
    }

    public uint Level { get; private set; }
    public long GemsSpent { get; private set; }
    public TimeSpan PlayTime => TimeSpan.FromSeconds(Now - began);

    private double Now => test.Clock.Now;
    private Catalogue Catalogue => test.Content.Catalogue;
    private StepTable BarnSteps => Catalogue["Barn"].Storage!.Capacity;
    private long Room => BarnSteps.TotalAt(barnStep) - stock.Values.Sum();

    public void PlayTo(uint level)
    {
        var limit = PlayTime + Patience;
        while (Level < level)
        {
            Assert.True(PlayTime < limit, $"Stuck at level {Level}: {this}");
            // Collecting comes before the orders, so that fresh goods can be delivered at once,
            // and improving before producing, so that new producers get work in the same round.
            Collect();
            Look();
            var wanted = FillOrders();
            Improve();
            Produce(wanted);

            // Later levels are slow enough to look less often.
            test.Clock.Advance(SecondsBetweenLooks * Level);
        }
    }

    public override string ToString() =>
        $"{coins} coins, barn {stock.Values.Sum()}/{BarnSteps.TotalAt(barnStep)}, {Producers.Count()} producers, "
        + $"{Missing.Count()} unbought, {things.Count(thing => thing.Kind.Plot is not null)} plots left";

    private void Look()
    {
        Level = (uint)farmer.Get("Get_XP_Data")["L"]!;
        var purse = farmer.Get("Get_Resources_Data");
        // Only a fall counts as spending: 10 gems before and 7 now add 3, while a rise adds
        // nothing. On the first look the old count is 0, so what the farm starts with is not
        // counted.
        GemsSpent += Math.Max(0, gems - (long)purse["HCA"]!);
        (coins, gems) = ((long)purse["SCA"]!, (long)purse["HCA"]!);
        var storage = farmer.Behavior(barn, "VBehaviorInventory");
        barnStep = (int)storage["ACI"]!;
        // An inventory without a list of items is an empty barn.
        stock = (storage["I"]?.AsArray() ?? []).ToDictionary(line => (int)line!["ID"]!, line => (long)line!["IC"]!);
    }

    /// <summary>Delivers what it can, and returns what the other orders ask for.</summary>
    private List<ItemInfo> FillOrders()
    {
        var wanted = new List<ItemInfo>();
        // Until the level that unlocks the board there is nothing to ask for.
        if (Level < test.Content.Levels.GetVGORequirementLevel(Catalogue["OrderBoard"].Identifier))
            return wanted;
        foreach (var order in farmer.Get("Get_Orderboard_Data")["O"]!.AsArray().OfType<JsonObject>())
        {
            var kind = (OrderboardOrderType)(int)order["T"]!;
            if (kind is OrderboardOrderType.Completed or OrderboardOrderType.Canceled)
                continue;
            // An order without a cost gives null here and is cancelled below.
            var line = order["C"]?["II"]![0]!;
            var item = line is null
                ? null
                : new ItemInfo(Catalogue.Identify((int)line["VID"]!["ID"]!), (uint)line["C"]!);
            // TryPay has already taken the goods when the gesture is sent. The reward joins the
            // reckoning only at the next Look.
            if (item is not null && TryPay(CostInfo.OfItem(item.VGOID, item.Count)))
                Gesture("Complete_Orderboard_Order", (int)order["ID"]!, true);
            else if (item is null || Room < LeastRoom || !CanMake(item.VGOID.ID))
                Gesture("Cancel_Orderboard_Order", (int)order["ID"]!);
            else
                wanted.Add(item);
        }
        return wanted;
    }

    private long Held(int item) => stock.GetValueOrDefault(item);

    /// <summary>Takes the cost off the player's own reckoning, if it is there.</summary>
    private bool TryPay(CostInfo cost)
    {
        var lines = cost.Items ?? [];
        // Everything is checked before anything is taken, so a refused payment leaves coins and
        // stock as they were.
        if (cost.SoftCurrency.Amount > coins || lines.Any(line => Held(line.VGOID.ID) < line.Count))
            return false;
        coins -= cost.SoftCurrency.Amount;
        foreach (var line in lines)
            stock[line.VGOID.ID] -= line.Count;
        return true;
    }

    /// <summary>
    /// For what a player does by hand, which takes time. Send alone is for requests that take none,
    /// and leaves the clock where it is.
    /// </summary>
    private void Gesture(string request, params object[] arguments)
    {
        Send(request, arguments);
        test.Clock.Advance(SecondsPerGesture);
    }

    private void Send(string request, params object[] arguments)
    {
        var answer = farmer.Peer.Call(request, [farmer.Id, .. arguments]);
        // Numbers come off the wire as doubles, so the pattern has to be 0d; an integer 0 would
        // not match.
        if (answer[0] is not 0d)
            Assert.Fail($"{request}({string.Join(", ", arguments)}) answered {string.Join(' ', answer)}: {this}");
    }
}
