using static Okaro.Logic.CoreLogic.ErrorCodes;

namespace Okaro.Server.Tests;

/// <summary>The store's packs and special offers, which the server makes and gives, each once a day.</summary>
public class StoreTests() : ServerTest(Shipped)
{
    /// <summary>
    /// An offer keeps the end it was made with when its occasion comes again, is given once while it stands, and is
    /// not made again on the day it was taken; the next day it may be.
    /// </summary>
    [Fact]
    public void AnOfferKeepsItsEndIsGivenOnceAndComesAgainOnlyTheNextDay()
    {
        var farmer = Join();
        farmer.Do("Send_Special_Offer_Event", "Inventory");
        var made = Offers(farmer);
        Assert.Equal([("Inventory", Clock.Now + 24 * 3600)], made);
        Clock.Advance(3600);
        farmer.Do("Send_Special_Offer_Event", "Inventory");
        Assert.Equal(made, Offers(farmer));

        farmer.Fail(PackNotOffered, "Claim_Store_Pack", "Lake");
        var gems = farmer.State.Gems;
        farmer.Do("Claim_Store_Pack", "Inventory");
        Assert.Equal((gems + 40, 3u), (farmer.State.Gems, farmer.State.CountOf("Plank")));
        farmer.Fail(PackNotOffered, "Claim_Store_Pack", "Inventory");
        farmer.Fail(None, "Send_Special_Offer_Event", "Inventory");
        Assert.Empty(Offers(farmer));
        Assert.Equal(["Inventory"], Taken(farmer));

        Clock.Advance(Day);
        Assert.Empty(Taken(farmer));
        farmer.Do("Send_Special_Offer_Event", "Inventory");
        Assert.Equal([("Inventory", Clock.Now + 24 * 3600)], Offers(farmer));
    }

    /// <summary>An offer whose time ran out, or a pack that the store does not list, gives nothing.</summary>
    [Fact]
    public void AnOfferThatRanOutAndAPackThatIsNotListedGiveNothing()
    {
        var farmer = Join();
        farmer.Do("Send_Special_Offer_Event", "Lake");
        Clock.Advance(12 * 3600 + 1);
        Assert.Empty(Offers(farmer));
        farmer.Fail(PackNotOffered, "Claim_Store_Pack", "Lake");
        farmer.Fail(PackNotOffered, "Claim_Store_Pack", "Gold");
        farmer.Fail(None, "Send_Special_Offer_Event", "Gold");
    }

    /// <summary>The offer that a full barn brings is given to that barn, which its planks and nails then enlarge.</summary>
    [Fact]
    public void TheOfferThatAFullBarnBringsIsGivenAndEnlargesIt()
    {
        var farmer = Join();
        var state = farmer.State;
        var room = (uint)state.BarnCapacity - (uint)state.Items.Values.Sum(count => (long)count);
        farmer.Arrange(player => player.Item("Shovel", room));
        farmer.Do("Send_Special_Offer_Event", "Inventory");
        farmer.Do("Claim_Store_Pack", "Inventory");
        Assert.Equal((3u, 3u), (farmer.State.CountOf("Plank"), farmer.State.CountOf("Nail")));
        var capacity = farmer.State.BarnCapacity;
        farmer.Do("Expand_Inventory", farmer.Find("Barn"));
        Assert.Equal(capacity + 25, farmer.State.BarnCapacity);
    }

    [Fact]
    public void APackIsGivenOnceADay()
    {
        var farmer = Join();
        farmer.Do("Claim_Store_Pack", "GemHandful");
        farmer.Fail(PackNotOffered, "Claim_Store_Pack", "GemHandful");
        Assert.Equal(["GemHandful"], Taken(farmer));
        Clock.Advance(Day);
        farmer.Do("Claim_Store_Pack", "GemHandful");
    }

    private static List<(string, double)> Offers(Farmer farmer) =>
        [.. farmer.Get("Get_Special_Offers")["O"]!.AsArray().Select(o => ((string)o!["N"]!, (double)o["ET"]!))];

    private static List<string> Taken(Farmer farmer) =>
        [.. farmer.Get("Get_Special_Offers")["T"]!.AsArray().Select(name => (string)name!)];
}
