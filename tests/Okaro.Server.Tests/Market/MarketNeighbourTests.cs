/*
 * Checks how computer-run neighbours take part in the market: they buy players' offers, keep their
 * own stalls and supply the hired buyer. A purchase is decided when an offer is listed and kept as
 * a promise with a buyer and a due time. The tests then advance the clock and make some call, upon
 * which the server catches up with what has fallen due. Decide asks for such decisions directly on
 * the store and undoes them, while the other tests go through players' calls.
 */
using Okaro.Server.Market;
using Okaro.Server.Neighbours;

namespace Okaro.Server.Tests;

/// <summary>The fixture's guide and Yasaman keep a mill, Kamran only fields: Kamran alone never sells flour.</summary>
public class MarketNeighbourTests() : MarketTest(neighbours: true)
{
    /// <summary>
    /// The middle of the wait for a cheap offer: with the spread of a half either way, a promise
    /// falls due after 150 to 450 seconds.
    /// </summary>
    private const double Soonest = 300;
    private const int DailySales = 2;

    [Fact]
    public void ANeighbourBuysWhatWasPromisedItWhenDueButOnlySoManyOfOneSellerADay()
    {
        var seller = Trader("seller");
        foreach (var _ in Enumerable.Range(0, 4))
            List(seller, 1, FlourLow);
        var promised = Promises();
        // Without more promises than the daily limit, the count of sales below would not show that
        // the limit holds anything back.
        Assert.True(promised.Count > DailySales, $"{promised.Count} of 4 cheap offers found a buyer");
        Assert.All(promised.Values, promise => Assert.InRange(promise.Due - Clock.Now, Soonest / 2, Soonest * 1.5));

        // 600 seconds is past the latest possible due time of 450, so every promise is due and
        // only the daily limit can stop a sale.
        Clock.Advance(Soonest * 2);
        seller.Peer.Call("Get_Server_Time");
        var sold = Stall(seller, seller).Where(offer => (bool)offer["S"]!).ToArray();
        Assert.Equal(DailySales, sold.Length);
        Assert.All(
            sold,
            offer => Assert.Equal(IdOf(promised[(string)offer["ID"]!].Buyer), (string)offer["B"]!["UUID"]!)
        );
        Assert.Equal(DailySales, Operations(seller).Count(operation => (int)operation["dataType"]! == 29));
        // Promises over the limit are not dropped but put off, to more than half a day from now.
        Assert.All(Promises().Values, promise => Assert.True(promise.Due > Clock.Now + (Day / 2)));
    }

    [Fact]
    public void TheDearerTheOfferTheLessLikelyAndTheLaterANeighbourBuysItAndAnAdvertHastensIt()
    {
        var seller = Trader("seller");
        var (cheap, dear) = (Decide(seller, FlourLow, advertised: false), Decide(seller, FlourHigh, advertised: false));
        Assert.True(cheap.Count > dear.Count, $"{cheap.Count} cheap against {dear.Count} dear offers sell");
        Assert.True(cheap.Values.Average() < dear.Values.Average());

        var advertised = Decide(seller, FlourHigh, advertised: true);
        // An advert changes when a neighbour buys, not whether: the same ids sell, and a wait of
        // 1000 seconds becomes 400. This comparison needs Decide to give its offers the same ids
        // on each call.
        Assert.Equal(dear.Keys, advertised.Keys);
        Assert.All(dear.Keys, id => Assert.Equal(dear[id] * 0.4, advertised[id], 3));
    }

    [Fact]
    public void OneSeedAndOneListingGiveTheSamePurchases()
    {
        string Play()
        {
            // Each run gets a world of its own, disposed before the next begins, so nothing can
            // carry over from one to the other.
            using var world = new Replay();
            var seller = world.Trader("seller");
            foreach (var _ in Enumerable.Range(0, 4))
                world.List(seller, 2, 2 * FlourLow);
            // Sorted by offer id, so that the dictionary's own order plays no part in the
            // comparison.
            return string.Join(' ', world.Promises().OrderBy(promise => promise.Key));
        }

        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void NeighboursKeepTheirStallsFullOfWhatTheirFarmsMakeAndTheNewspaperInPages()
    {
        var reader = Trader("reader").Arrange(player => player.Coins(10_000));
        var guide = NeighbourId("guide");
        Service.Arrange(guide, farm => farm.Item("Flour", 12).Item("Wheat", 8));
        Clock.Advance(NeighbourEngine.SlotSeconds * 6);
        reader.Peer.Call("Get_Server_Time");

        var shown = Stall(reader, guide);
        Assert.Equal(4, shown.Length);
        // Carp is allowed although the test stocked only flour and wheat, since the guide may also
        // sell what its farm makes by itself.
        int[] made = [Flour, Farmer.IdOf("Wheat"), Farmer.IdOf("Carp")];
        Assert.All(shown, offer => Assert.Contains((int)offer["I"]!, made));
        var newspaper = reader.Get("Get_Advertisement", true, false, 0u, 0u)["A"]!.AsArray();
        Assert.True(newspaper.Count >= 3, $"the newspaper has {newspaper.Count} adverts");

        var bought = (string)shown[0]["ID"]!;
        reader.Do("Buy_An_Offer", Service.Inspect(guide).First("Stall").Id, bought);
        Assert.Equal(0, NewsKeptFor(guide)); // A neighbour has no device to read the sale.
        // Two more slots give the guide time to clear the sold offer from its stall.
        Clock.Advance(NeighbourEngine.SlotSeconds * 2);
        reader.Peer.Call("Get_Server_Time");
        Assert.DoesNotContain(bought, Stall(reader, guide).Select(offer => (string)offer["ID"]!));
    }

    [Fact]
    public void TheNewspaperAndTheStallNameTheNeighboursInTheReadersLanguage()
    {
        var (english, persian) = (Trader("english"), Trader("persian"));
        persian.Do("Send_User_Settings_Data", 0, false, false, "{}");
        // Offers of the Persian reader's own, so that neighbours buy some and the buyers' names
        // can be checked as well as the sellers'.
        foreach (var _ in Enumerable.Range(0, 4))
            List(persian, 1, FlourLow);
        foreach (var maker in new[] { "guide", "yasaman", "kamran" })
            Service.Arrange(NeighbourId(maker), farm => farm.Item("Flour", 12).Item("Wheat", 8));
        Clock.Advance(NeighbourEngine.SlotSeconds * 6);
        english.Peer.Call("Get_Server_Time");

        HashSet<string> persianNames = ["راهنما گل", "یاسمن", "کامران"];
        // The allowed names come first in Assert.Subset: no other name may appear, but not all
        // three neighbours need to have an advert.
        Assert.Subset(new HashSet<string> { "Guide Gol", "Yasaman", "Kamran" }, Sellers(english));
        Assert.Subset(persianNames, Sellers(persian));
        string[] buyers =
        [
            .. Stall(persian, persian).Where(offer => (bool)offer["S"]!).Select(offer => (string)offer["B"]!["UN"]!),
        ];
        Assert.NotEmpty(buyers);
        Assert.Subset(persianNames, buyers.ToHashSet());

        static HashSet<string> Sellers(Farmer reader) =>
            [
                .. reader.Get("Get_Advertisement", true, false, 0u, 0u)["A"]!
                    .AsArray()
                    .Select(advert => (string)advert!["UN"]!),
            ];
    }

    [Fact]
    public void WhereTooFewOffersStandTheBuyerFindsThoseOfNeighboursWhoMakeTheGoods()
    {
        var asker = Trader("asker");
        foreach (var maker in new[] { "guide", "yasaman", "kamran" })
            Service.Arrange(NeighbourId(maker), farm => farm.Item("Flour", 5));
        asker.Do("Activate_Buyer", 1u);
        asker.Do("Send_Find_Request", Flour);
        Clock.Advance(Content.Market.SearchSeconds);

        var found = asker.Get("Get_Buyer_State")["SR"]!.AsArray().Select(offer => (string)offer!["OID"]!).ToArray();
        var sellers = Service.World.Store.Run(() =>
            found.Select(id => Service.World.Accounts.FindByNumber(Service.World.Offers.Find(id)!.Seller)!.Id).ToArray()
        );
        // Kamran holds flour too but has no mill, so his must not be offered. Distinct is there
        // because one neighbour may stand behind several of the found offers.
        Assert.Equal(new[] { NeighbourId("guide"), NeighbourId("yasaman") }.Order(), sellers.Distinct().Order());
    }

    /// <summary>A neighbour whose stall is full cannot list, and its refusal must not undo the buyer's return.</summary>
    [Fact]
    public void TheBuyersReturnIsKeptAndToldOnceWhenAMakerCannotList()
    {
        var asker = Trader("asker");
        foreach (var maker in new[] { "guide", "yasaman", "kamran" })
            Service.Arrange(NeighbourId(maker), farm => farm.Item("Flour", 5));
        // Yasaman would be asked to list flour for the buyer; with all four places taken she has
        // to refuse, while the guide can still list.
        FillStall(NeighbourId("yasaman"));
        asker.Do("Activate_Buyer", 1u);
        asker.Do("Send_Find_Request", Flour);
        Clock.Advance(Content.Market.SearchSeconds);

        string[] Found() => [.. asker.Get("Get_Buyer_State")["SR"]!.AsArray().Select(offer => (string)offer!["OID"]!)];
        var found = Found();
        Assert.NotEmpty(found);
        // The second reading must not search again or list more: what the buyer brought back is
        // settled once.
        Assert.Equal(found, Found());
        // Reading the operations also takes them away, so the first call must find the one message
        // and the next must find none.
        Assert.Equal(1, Operations(asker).Count(operation => (int)operation["dataType"]! == SearchEndedOperation));
        Assert.Empty(Operations(asker));
    }

    private const int SearchEndedOperation = (int)Okaro.Data.Network.OperationTypes.SearchResultReady;

    /// <summary>
    /// Counts the stored rows directly, as a neighbour has no client through which its operations
    /// could be read. The table refers to players by number, hence the lookup by uuid.
    /// </summary>
    private long NewsKeptFor(string player) =>
        Count("SELECT count(*) FROM operations WHERE player = (SELECT id FROM players WHERE uuid = $1)", player);

    /// <summary>
    /// Puts wheat on places 0 to 3 straight through the offer book, so the neighbour's own goods
    /// are neither needed nor used up. The 0 returned only satisfies Store.Run, which expects a
    /// result.
    /// </summary>
    private void FillStall(string neighbour)
    {
        var stall = Service.Inspect(neighbour).First("Stall").Id;
        Service.World.Store.Run(() =>
        {
            var seller = Service.World.Accounts.Find(neighbour)!.Number;
            foreach (var place in Enumerable.Range(0, 4))
                Service.World.Offers.Add(
                    new Offer(
                        Guid.NewGuid().ToString(),
                        seller,
                        stall,
                        place,
                        Farmer.IdOf("Wheat"),
                        1,
                        9,
                        0,
                        0,
                        null,
                        null
                    )
                );
            return 0;
        });
    }

    [Fact]
    public void ARemovalMadeBeforeADueSaleWinsOverIt()
    {
        var seller = Trader("seller");
        var stall = seller.Find("Stall");
        // The query is lazy: offers are listed one at a time, and no more once one has been
        // promised to a neighbour. If none of four were, First would throw.
        var offer = Enumerable
            .Range(0, 4)
            .Select(_ => List(seller, 1, FlourLow))
            .First(id => Promises().ContainsKey(id));

        // The seller took the offer back while cut off, and the line comes back after the neighbour was due to buy.
        var number = seller.Peer.RunningNumber;
        // Skips one number, as if the removal had been sent under it and lost; CallNumbered later
        // sends it under that same number.
        seller.Peer.RunningNumber++;
        // Moves the clock to 300 seconds past the due time, so the sale is already owed when the
        // seller reconnects.
        Clock.Advance(Promises()[offer].Due - Clock.Now + Soonest);
        seller.Reconnect();
        Assert.Equal([0d], seller.Peer.CallNumbered(number + 1, "Remove_An_Offer", seller.Id, stall, offer));

        Clock.Advance(NeighbourEngine.SlotSeconds);
        seller.Peer.Call("Get_Server_Time");
        // The listed flour is back with the seller and no sale took place, even after another slot
        // and another call.
        Assert.Equal(20u, seller.State.CountOf("Flour"));
        Assert.Empty(Stall(seller, seller));
    }

    /// <summary>The waits of those of many offers at a price that a neighbour is to buy, by the offer's id.</summary>
    private Dictionary<string, double> Decide(Farmer seller, uint price, bool advertised) =>
        Service.World.Store.Run(() =>
        {
            var player = Service.World.Accounts.Find(seller.Id)!;
            var now = Clock.Now;
            var waits = new Dictionary<string, double>();
            foreach (var number in Enumerable.Range(0, 200))
            {
                // The ids depend only on the number, so offers of separate calls can be compared
                // one by one.
                var offer = new Offer(
                    $"offer {number}",
                    player.Number,
                    "stall",
                    0,
                    Flour,
                    1,
                    price,
                    now,
                    advertised ? now + 1 : 0,
                    null,
                    null
                );
                Service.World.Offers.Delete(offer, now);
                Service.World.Offers.Add(offer);
                new MarketDemand(Service.World).Consider(offer, player, now);
                // Consider leaves its decision in the due column. It stays null when no neighbour
                // is to buy, and such an offer gets no entry.
                if (Service.World.Store.Database.Real("SELECT due FROM offers WHERE id = $1", offer.Id) is { } due)
                    waits[offer.Id] = due - now;
            }
            // Takes back all 200 offers and their promises, so the next call starts from the same
            // store; the waits are already in memory.
            Service.World.Store.Undo();
            return waits;
        });

    private string IdOf(long number) => Service.World.Store.Run(() => Service.World.Accounts.FindByNumber(number)!.Id);

    /// <summary>
    /// Single makes a misspelt or doubled key fail here rather than in a later check.
    /// </summary>
    private string NeighbourId(string key) =>
        Service.World.Neighbourhood.All.Single(neighbour => neighbour.Key == key).PlayerId;

    /// <summary>
    /// Lets one test build and dispose whole worlds itself, beside the one its own class already
    /// holds.
    /// </summary>
    private sealed class Replay() : MarketTest(neighbours: true);
}
