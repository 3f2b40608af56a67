namespace Okaro.Server.Market;

/// <summary>Goods put up at a stall, as the table of all stalls holds them.</summary>
/// <param name="Seller">The seller's account row.</param>
/// <param name="Stall">The stall's object id on the seller's farm.</param>
/// <param name="Place">Where on the stall it stands; places are shown in this order.</param>
/// <param name="Price">Coins for the whole offer.</param>
/// <param name="AdvertEnd">When its advert leaves the newspaper; 0 when it never had one.</param>
/// <param name="Buyer">The buyer's account row once it is sold.</param>
internal sealed record Offer(
    string Id,
    long Seller,
    string Stall,
    int Place,
    int Item,
    uint Count,
    uint Price,
    double Listed,
    double AdvertEnd,
    long? Buyer,
    double? Sold
)
{
    public bool IsSold => Buyer is not null;

    public bool IsAdvertisedAt(double now) => AdvertEnd > now;
}
