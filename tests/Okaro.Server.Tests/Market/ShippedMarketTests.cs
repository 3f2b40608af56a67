using System.Text.Json.Nodes;
using Okaro.Logic.CostRewardSystem;
using Okaro.Server.Market;
using Okaro.Server.Neighbours;

namespace Okaro.Server.Tests;

/// <summary>Real players among the game's own twelve neighbours.</summary>
public class ShippedMarketTests() : MarketTest(neighbours: true, content: Shipped)
{
    private const int Listings = 100;

    /// <summary>The seller lists and takes back a thousand offers within the hour, far beyond a seller's share, to weigh the chances.</summary>
    protected override (int PerSeller, int InAll) GoneOfferIds => (100_000, 100_000);

    private int offersMade;

    [Fact]
    public void AFriendsAdvertLeadsEveryEditionThenOtherPlayersAndNeighboursFillTheRest()
    {
        var (reader, friend, stranger) = (Player("reader"), Player("friend"), Player("stranger"));
        friend.Do("Add_Friend", reader.Id);
        Assert.Equal([0d], reader.Send("Response_Friend_Request", reader.Id, friend.Id, true));
        Play(hours: 2, reader);

        Advertise(friend);
        var advertised = Clock.Now;
        Play(hours: 4, reader);
        Advertise(stranger);
        Play(hours: 1, reader);
        var newer = NeighbourAdvertsSince(advertised);
        Assert.True(
            newer > Content.Market.NewspaperSize,
            $"only {newer} neighbours' adverts are newer than the friend's"
        );

        var first = reader.Get("Get_Advertisement", true, false, 0u, 0u);
        Assert.Equal([friend.Id, stranger.Id], Sellers(first)[..2]);
        Clock.Advance(60);
        var gems = reader.State.Gems;
        var paid = Farmer.Data(reader.Send("Get_Advertisement", reader.Id, false, false, 10u, (uint)first["N"]!));
        Assert.True(reader.State.Gems < gems, "the second edition was not paid for");
        var sellers = Sellers(paid);
        Assert.Equal([friend.Id, stranger.Id], sellers[..2]);
        Assert.Equal(Content.Market.NewspaperSize, sellers.Length);
        Assert.All(sellers[2..], seller => Assert.True(Service.World.Neighbourhood.Includes(seller)));
    }

    /// <summary>
    /// Every neighbour's farm grows the crops that a new player has, and each of them is promised as often as the band
    /// of its price says: in the middle of the band more often than at its top, as other goods are.
    /// </summary>
    [Fact]
    public void AStartingCropIsPromisedToANeighbourAsOftenAsItsBandSays()
    {
        var seller = Player("seller").Arrange(player => player.Gems(10_000));
        var rules = Content.Market.Neighbours;
        foreach (var good in new[] { "Wheat", "Corn", "Beetroot", "Apple", "Bread" })
        {
            seller.Arrange(player => player.Item("Apple", 0).Item(good, 10));
            var band = BandOf(seller, good);
            var (middle, top) = (
                Share(seller, good, (band.Lowest + band.Highest) * 5),
                Share(seller, good, band.Highest * 10)
            );
            var expected = double.Lerp(rules.ChanceAtBottom, rules.ChanceAtTop, 0.5);
            Assert.True(Math.Abs(middle - expected) < 0.15, $"{good} in the middle of its band: {middle} promised");
            Assert.True(top < middle - 0.1, $"{good} at the top of its band: {top} promised, {middle} in the middle");
        }
    }

    /// <summary>Of offers of ten at a price, the share that a neighbour is promised when they are listed.</summary>
    private double Share(Farmer seller, string good, uint price)
    {
        var stall = seller.Find("Stall");
        var promised = 0;
        for (var listing = 0; listing < Listings; listing++)
        {
            var offer = NextOfferId();
            var item = Content.Catalogue[good].Id;
            Assert.Equal([0d], seller.Peer.Call("Add_An_Offer", seller.Id, stall, offer, item, 10u, price));
            promised += Promises().ContainsKey(offer) ? 1 : 0;
            Assert.Equal([0d], seller.Peer.Call("Remove_An_Offer", seller.Id, stall, offer));
        }
        return (double)promised / Listings;
    }

    private OfferPriceBand BandOf(Farmer seller, string good) =>
        Service.World.Store.Run(() =>
            new Listing(Content, Service.World.Accounts.Find(seller.Id)!).BandOf(Content.Catalogue[good].Id)
        );

    private Farmer Player(string device) =>
        Join(device).Arrange(player => player.Level(10).Coins(5000).Gems(50).Item("Apple", 10));

    /// <summary>Advertises an offer that no neighbour is to buy, so that it stays in the newspaper.</summary>
    private void Advertise(Farmer seller)
    {
        var stall = seller.Find("Stall");
        var price = BandOf(seller, "Apple").Highest * 2;
        while (true)
        {
            var offer = NextOfferId();
            seller.Do("Add_An_Offer", stall, offer, Content.Catalogue["Apple"].Id, 2u, price);
            if (!Promises().ContainsKey(offer))
            {
                seller.Do("Advertise_Product", stall, offer);
                return;
            }
            seller.Do("Remove_An_Offer", stall, offer);
        }
    }

    /// <summary>Lets the neighbours' slots pass one by one while a player is heard, as a player who stays does.</summary>
    private void Play(int hours, Farmer player)
    {
        for (var slot = 0; slot < hours * 3600 / NeighbourEngine.SlotSeconds; slot++)
        {
            Clock.Advance(NeighbourEngine.SlotSeconds);
            player.Peer.Call("Get_Server_Time");
        }
    }

    private string NextOfferId() => new Guid(++offersMade, 0, 0, new byte[8]).ToString();

    private int NeighbourAdvertsSince(double time) =>
        Service.World.Store.Run(() =>
            (int)
                Service.World.Store.Database.Integer(
                    "SELECT count(*) FROM offers WHERE buyer IS NULL AND advert_end > $1 "
                        + "AND seller IN (SELECT player FROM neighbours)",
                    time + Content.Market.AdvertSeconds
                )!
        );

    private static string[] Sellers(JsonNode edition) =>
        [.. edition["A"]!.AsArray().Select(advert => (string)advert!["UUID"]!)];
}
