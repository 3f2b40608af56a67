using Okaro.Server.Market;
using Okaro.Server.Neighbours;
using Errand = Okaro.Server.Market.TravellingBuyer.Errand;

namespace Okaro.Server.Providers;

/// <summary>The travelling buyer, who searches the stalls of others for one good and brings home what is bought.</summary>
internal sealed partial class GameProvider
{
    /// <summary>How many offers one search brings back.</summary>
    public const int SearchSize = 3;

    private MarketRules Market => Content.Market;

    /// <summary>
    /// Opened afresh at each use: a neighbour's listing for the search is stored on its own, and takes along or undoes
    /// every record that the request had opened before it.
    /// </summary>
    private TravellingBuyer Buyer => new(Player.Buyer, Time.Now);

    public bool Is_Buyer_Already_Activate(string uuid) => Buyer.IsHired;

    public bool Activate_Buyer(string uuid, uint seconds)
    {
        if (seconds == 0 || Player.Level < Market.BuyerLevel)
            return false;
        Buyer.Start(seconds);
        return true;
    }

    public bool Send_Find_Request(string uuid, int item)
    {
        if (Buyer.State != Errand.Idle || !new Requestable(Content).IsOpenTo(item, Player.Level))
            return false;
        Buyer.Send(item, Market.SearchSeconds);
        World.SearchEnds.Expect(Player.Buyer.SearchEnd);
        return true;
    }

    public int Get_Buyer_Remains_Cooldown(string uuid) => (int)Math.Ceiling(Buyer.CooldownLeft);

    public bool Skip_Buyer_Cooldown(string uuid)
    {
        if (Buyer.CooldownLeft <= 0)
            return false;
        Buyer.EndCooldown();
        return true;
    }

    public uint Get_Found_Offer_Money(string uuid, string offerId) =>
        FoundOffer(offerId) is { } offer ? offer.Price : 0;

    public bool Send_Buy_Request(string uuid, string offerId)
    {
        if (Buyer.State != Errand.Found || FoundOffer(offerId) is not { } offer)
            return false;
        if (!Sell(offer, World.Accounts.FindByNumber(offer.Seller)!))
            return false;
        Buyer.Bought(offer.Count);
        return true;
    }

    public RewardInfo Get_Bought_Item(string uuid) =>
        Player.Buyer is { BoughtCount: > 0, Item: { } item } hire ? RewardInfo.OfItem(item, hire.BoughtCount) : new();

    public bool Set_Buyer_Free(string uuid)
    {
        if (Player.Buyer.BoughtCount == 0)
            return false;
        Player.Buyer.BoughtCount = 0;
        return true;
    }

    public string Get_Buyer_State(string uuid)
    {
        EndSearchIfDue();
        var hire = Player.Buyer;
        var state = Player.Level < Market.BuyerLevel ? Errand.NotHired : Buyer.State;
        var record = new JsonObject
        {
            ["S"] = (int)state,
            ["NRT"] = hire.NextRequest,
            ["AT"] = hire.Until,
            ["BR"] = new JsonObject { ["C"] = hire.BoughtCount },
            ["SR"] = WireJson.Array(FoundOffers(hire).Select(FoundRecord)),
        };
        return record.With("IID", hire.Item is { } item ? item : null).ToJsonString();
    }

    /// <summary>Leaves the player the note that the search is over, which a client answers by reading the state.</summary>
    public void Notify_Search_Result_Ready(string uuid, string targetUuid)
    {
        if (World.Accounts.Find(targetUuid) is { } target)
            Messenger.TellOfOwnAffairs(target, Operations.SearchEnded());
    }

    /// <summary>Brings back the cheapest open offers of anyone but the player, and tells the player.</summary>
    public void EndSearchIfDue()
    {
        if (!Buyer.HasSearchEnded)
            return;
        var item = Player.Buyer.Item!.Value;
        new MarketDemand(World).Supply(item, Player, SearchSize, Time.Now);
        var found = Offers.Cheapest(item, Player.Number, SearchSize).Select(offer => offer.Id).ToList();
        Buyer.Return(found, Market.CooldownSeconds);
        GameLogic.Notify_Search_Result_Ready(new ValueList(), Run.Events, this, this, Player.Id, Player.Id);
    }

    private IEnumerable<Offer> FoundOffers(BuyerHire hire) =>
        hire.Found.Select(Offers.Find).OfType<Offer>().Where(offer => !offer.IsSold);

    private Offer? FoundOffer(string offerId) =>
        Player.Buyer.Found.Contains(offerId)
        && Offers.Find(offerId) is { IsSold: false } offer
        && offer.Seller != Player.Number
            ? offer
            : null;

    private static JsonObject FoundRecord(Offer offer) =>
        new()
        {
            ["OID"] = offer.Id,
            ["C"] = offer.Count,
            ["P"] = offer.Price,
        };
}
