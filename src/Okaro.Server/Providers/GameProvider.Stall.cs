/*
 * Runs a player's roadside stall and the newspaper that advertises offers from it. Add_An_Offer
 * puts an unsold offer into a free place, a buyer's Perform_Buy_Operation marks it sold through
 * Sell, and the seller's claim in Set_Offer_Status deletes it. Offers sit in the shared OfferBook
 * and are found by id alone, so the methods check seller and stall themselves before they act. A
 * stall's own record holds its expansion step and its advert wait, while Player.MarketDay holds
 * the last edition, its number and when the next is due.
 */
using Okaro.Server.Market;
using Okaro.Server.Neighbours;

namespace Okaro.Server.Providers;

/// <summary>The stalls and the newspaper. Offers live in the table that all players share; a stall keeps its steps.</summary>
internal sealed partial class GameProvider
{
    /// <summary>The newspaper that a client fetches by itself comes this often; one before is paid for.</summary>
    private const double NewspaperGap = 600;

    private OfferBook Offers => World.Offers;

    /// <summary>
    /// Built anew at each use and so keeps nothing between calls; what was printed is remembered in
    /// Player.MarketDay.
    /// </summary>
    private Newspaper Newspaper => new(Offers, Content.Market.NewspaperSize);

    /// <summary>The player's stall, as a device finds it: the first on the map.</summary>
    private Building? OwnStall => Farm.ViewStalls().FirstOrDefault();

    /// <summary>
    /// A stall that has no state yet, like an id that is no stall of this player, counts as step 0.
    /// </summary>
    public int Get_Store_Building_Expansion_Index(string uuid, string ouid) => StallAt(ouid)?.State.Stall?.Step ?? 0;

    public int Get_Store_Building_Expansion_Count(string uuid, int vgoId) =>
        Player.Patched(vgoId)?.Stall?.Places.Count ?? 0;

    public CostInfo Get_Store_Building_Expansion_Cost(string uuid, int vgoId, int index) =>
        Player.Patched(vgoId)?.Stall?.Places.CostOf(index) ?? new CostInfo();

    public bool Expand_Store(string uuid, string ouid)
    {
        if (StallAt(ouid) is not { } stall)
            return false;
        // Step is what FreePlace passes to TotalAt, so raising it is all that opens the new
        // places.
        StateOf(stall).Step++;
        return true;
    }

    public bool Is_Offer_Exists(string ouid, string offerId) =>
        Offers.Find(offerId) is { } offer && offer.Stall == ouid;

    public bool Is_Offer_Sold(string ouid, string offerId) =>
        Offers.Find(offerId) is { IsSold: true } offer && offer.Stall == ouid;

    /// <summary>
    /// Add_An_Offer lists on OwnStall alone, so any other stall answers false even if it stands
    /// empty.
    /// </summary>
    public bool Has_Free_Offer_Place(string uuid, string ouid) =>
        StallAt(ouid) is { } stall && stall == OwnStall && FreePlace(stall) is not null;

    public bool Add_An_Offer(string uuid, string offerId, int item, uint count, uint price)
    {
        // The id comes from the client and is the key in a table shared by all players, so it must
        // be a hyphenated GUID that no offer has used.
        var isNew = Guid.TryParseExact(offerId, "D", out _) && Offers.IsUnused(offerId);
        if (!isNew || !Offers.MayList(Player.Number, Time.Now))
            return false;
        // FreePlace gives null when the stall is full, which refuses the offer; otherwise its
        // lowest free place is kept for the record below.
        if (OwnStall is not { } stall || FreePlace(stall) is not { } place)
            return false;
        if (!Listing.HasReachedStall(Content, Player, stall.Definition))
            return false;
        if (!new Listing(Content, Player).Admits(stall.Definition.Stall!, item, count, price))
            return false;

        // The stall is stored by its instance id, which later calls compare with the ouid they are
        // given.
        Offers.Add(
            new Offer(offerId, Player.Number, stall.State.Id, place, item, count, price, Time.Now, 0, null, null)
        );
        // Must follow Add, since the offer is read back from the book by its id.
        new MarketDemand(World).Consider(Offers.Find(offerId)!, Player, Time.Now);
        return true;
    }

    public CostInfo Get_Remove_Offer_Cost(string uuid, string ouid) =>
        StallAt(ouid)?.Definition.Stall!.RemovalCost ?? new CostInfo();

    public bool Remove_An_Offer(string uuid, string offerId)
    {
        // A sold offer is refused here, because it still stands for money to claim;
        // Set_Offer_Status deletes it then.
        if (OwnOffer(offerId) is not { IsSold: false } offer)
            return false;
        Offers.Delete(offer, Time.Now);
        return true;
    }

    public int Get_Offer_Item(string uuid, string ouid, string offerId) => OfferOf(uuid, ouid, offerId)?.Item ?? None;

    public uint Get_Offer_Count(string uuid, string ouid, string offerId) => OfferOf(uuid, ouid, offerId)?.Count ?? 0;

    public int Get_Offer_Money(string offerId) => (int)(Offers.Find(offerId)?.Price ?? 0);

    public string Get_Offerer_UUID(string offerId) =>
        Offers.Find(offerId) is { } offer ? World.Accounts.FindByNumber(offer.Seller)?.Id ?? "" : "";

    public bool Perform_Buy_Operation(string uuid, string ouid, string offerId)
    {
        // Refuses an offer that is gone or already sold, one that stands on another stall than the
        // one named, and the player's own.
        if (Offers.Find(offerId) is not { IsSold: false } offer || offer.Stall != ouid || offer.Seller == Player.Number)
            return false;
        var seller = World.Accounts.FindByNumber(offer.Seller)!;
        // The buyer, not the seller, must have reached this kind of stall. Sell comes last because
        // it alone changes anything, and runs only once the other checks have passed.
        return seller.Farm.Find(ouid) is { } stall
            && Listing.HasReachedStall(Content, Player, stall.Definition)
            && Sell(offer, seller);
    }

    public bool Can_Claim_Offer_Money(string uuid, string ouid, string offerId) =>
        OwnOffer(offerId) is { IsSold: true } offer && offer.Stall == ouid;

    /// <summary>Only a claim is told: the sale was recorded when it was made, and a claimed offer frees its place.</summary>
    public void Set_Offer_Status(string ouid, string offerId, OfferStatus status)
    {
        // Any other status, an unsold offer or someone else's is passed over in silence, as the
        // method has no result to refuse with.
        if (status == OfferStatus.Claimed && OwnOffer(offerId) is { IsSold: true } offer)
            Offers.Delete(offer, Time.Now);
    }

    public string Get_Road_Side_Shop_Items(string uuid) =>
        World.Accounts.Find(uuid) is { } owner
            ? new JsonObject
            {
                ["S"] = WireJson.Array(Offers.OfSeller(owner.Number).Select(OfferRecord)),
            }.ToJsonString()
            : "";

    /// <summary>
    /// A stall without state has no advert wait to respect and may advertise; an id that is no
    /// stall of the player's may not.
    /// </summary>
    public bool Can_Advertise(string uuid, string ouid) =>
        StallAt(ouid) is { } stall && (stall.State.Stall?.MayAdvert(Time) ?? true);

    public bool Advertise_Offer(string ouid, string offerId)
    {
        if (StallAt(ouid) is not { } stall || OwnOffer(offerId) is not { IsSold: false } offer || offer.Stall != ouid)
            return false;
        // Two separate times start here: how long the offer counts as advertised, and how long the
        // stall must wait before its next advert.
        Offers.Advertise(offerId, Time.Now + Content.Market.AdvertSeconds);
        StateOf(stall).HoldAdverts(Time, stall.Definition.Stall!.AdvertGap);
        // Looks the offer up again, so that the demand is weighed on the offer as it stands after
        // the advert.
        new MarketDemand(World).Consider(Offers.Find(offerId)!, Player, Time.Now);
        return true;
    }

    public CostInfo Get_Advertise_Skip_Cost(string uuid, string ouid) =>
        StallAt(ouid)?.Definition.Stall!.GapSkipCost ?? new CostInfo();

    public bool Skip_Advertise_Limit(string uuid, string ouid, bool byAd)
    {
        if (StallAt(ouid) is not { } stall)
            return false;
        // The same hold that an advert sets, but with a gap of zero seconds from now, which ends
        // the wait.
        StateOf(stall).HoldAdverts(Time, 0);
        return true;
    }

    public bool Use_Video_Skip(string uuid)
    {
        // Counts against today's record. With a limit of 3, skips pass at counts 0, 1 and 2, and
        // the fourth is refused.
        var day = Player.MarketDay.On(Time.Today);
        if (day.VideoSkips >= Content.Market.VideoSkipsPerDay)
            return false;
        day.VideoSkips++;
        return true;
    }

    public string Get_Advertisement(string uuid)
    {
        // The edition's ids, its number and the next due time must all be stored before
        // EditionRecord runs, because that reads the time and number back from Player.MarketDay.
        var edition = Newspaper.Print(Player.Number, Time.Now);
        var day = Player.MarketDay;
        (day.NextNewspaper, day.Edition) = (Time.Now + NewspaperGap, [.. edition.Select(offer => offer.Id)]);
        day.EditionNumber++;
        return EditionRecord(edition);
    }

    /// <summary>
    /// The printing time is not stored but worked back from the due time: an edition printed at
    /// 1000 set the next to 1600, and 1600 - 600 gives 1000 again. With no edition yet, the list is
    /// empty.
    /// </summary>
    public string Get_Last_Advertisement(string uuid) =>
        EditionRecord(
            Newspaper.Reprint(Player.MarketDay.Edition ?? [], printed: Player.MarketDay.NextNewspaper - NewspaperGap)
        );

    /// <summary>By this server's record alone, with the slack of the device's clock.</summary>
    public bool Is_Newspaper_Due(string uuid) =>
        Player.MarketDay.Edition is null || Time.HasReached(Player.MarketDay.NextNewspaper);

    /// <summary>
    /// Get_Advertisement raises the number, so a request that names the edition before it no longer
    /// matches once a new one is printed.
    /// </summary>
    public bool Is_Newspaper_Edition(string uuid, uint edition) => edition == Player.MarketDay.EditionNumber;

    public int Get_Remains_Newspaper_Refresh_Time(string uuid) => Time.SecondsUntil(Player.MarketDay.NextNewspaper);

    /// <summary>Marks the offer sold and tells the seller at once, so that an open stall shows it.</summary>
    private bool Sell(Offer offer, Player seller)
    {
        // Nobody is told unless the book accepted the sale.
        if (!Offers.MarkSold(offer.Id, Player.Number, Time.Now))
            return false;
        Messenger.TellOfOwnAffairs(seller, Operations.OfferSold(offer, Player));
        return true;
    }

    /// <summary>
    /// Searches this player's farm only, so another player's stall gives null. The IsStall test is
    /// what lets callers use Definition.Stall without a null check.
    /// </summary>
    private Building? StallAt(string ouid) => Farm.FindOpen(ouid) is { Definition.IsStall: true } stall ? stall : null;

    /// <summary>
    /// For writers only: it creates the state on first use, while readers take a missing state as
    /// step 0 with no advert wait.
    /// </summary>
    private static StallState StateOf(Building stall) => stall.State.Stall ??= new StallState();

    /// <summary>
    /// The lowest place without an offer: with 4 places and 0, 1 and 3 taken, it is 2. The cast to
    /// int? makes a full stall give null, where a plain int would give 0, a real place.
    /// </summary>
    private int? FreePlace(Building stall)
    {
        var places = stall.Definition.Stall!.Places.TotalAt(stall.State.Stall?.Step ?? 0);
        var taken = Offers.PlacesOf(Player.Number).ToHashSet();
        return Enumerable.Range(0, places).Cast<int?>().FirstOrDefault(place => !taken.Contains(place!.Value));
    }

    private Offer? OwnOffer(string offerId) =>
        Offers.Find(offerId) is { } offer && offer.Seller == Player.Number ? offer : null;

    /// <summary>
    /// Id, stall and seller must all agree. An unknown seller has no number, which equals no
    /// offer's seller, so the result is null.
    /// </summary>
    private Offer? OfferOf(string sellerId, string ouid, string offerId) =>
        Offers.Find(offerId) is { } offer
        && offer.Stall == ouid
        && World.Accounts.Find(sellerId)?.Number == offer.Seller
            ? offer
            : null;

    private JsonObject OfferRecord(Offer offer)
    {
        var record = new JsonObject
        {
            ["ID"] = offer.Id,
            ["I"] = offer.Item,
            ["C"] = offer.Count,
            ["P"] = offer.Price,
            ["HA"] = offer.IsAdvertisedAt(Time.Now),
            ["AFT"] = offer.AdvertEnd,
            ["S"] = offer.IsSold,
        };
        // The buyer is kept as an account number and is sent as a public profile; an offer without
        // a buyer has no "B" at all.
        return offer.Buyer is { } buyer ? record.With("B", PublicOf(World.Accounts.FindByNumber(buyer)!)) : record;
    }

    /// <summary>
    /// The adverts; the seconds until the next edition is due by this server's clock, which the game counts down and
    /// prices an early edition by; and the edition's number, which a request for an early one names.
    /// </summary>
    private string EditionRecord(IEnumerable<Offer> edition) =>
        new JsonObject
        {
            ["A"] = WireJson.Array(edition.Select(AdvertRecord)),
            ["R"] = Math.Max(Time.SecondsUntil(Player.MarketDay.NextNewspaper), 0),
            ["N"] = Player.MarketDay.EditionNumber,
        }.ToJsonString();

    private JsonObject AdvertRecord(Offer offer)
    {
        // A name from the neighbourhood, in the reader's language, goes before the one in the
        // seller's profile.
        var seller = World.Accounts.FindByNumber(offer.Seller)!;
        return new JsonObject
        {
            ["VGOID"] = offer.Item,
            ["C"] = offer.Count,
            ["P"] = offer.Price,
            ["L"] = seller.Level,
            ["UN"] = World.Neighbourhood.NameOf(seller.Id, Player.Profile.Language) ?? seller.Profile.Name,
            ["UUID"] = seller.Id,
            ["AI"] = seller.Profile.Avatar,
        };
    }
}
