namespace Okaro.Server.Market;

/// <summary>What a player may put up at a stall, checked as the sell panel allows it.</summary>
internal sealed class Listing(GameContent content, Player seller)
{
    private readonly Dictionary<(uint Level, int Item), OfferPriceBand> bands = [];

    /// <summary>The band of a good, worked out once a level for this listing: its worth runs through all its ingredients.</summary>
    public OfferPriceBand BandOf(int item)
    {
        var key = (seller.Level, item);
        if (!bands.TryGetValue(key, out var band))
            bands[key] = band = OfferPriceBand.Around(content.Catalogue.ValuesFor(seller.Formulas).Coins(item));
        return band;
    }

    /// <summary>The barn keeps it, so it can be taken out to sell and brought in when bought.</summary>
    public bool IsStorable(int item) => seller.Patched(item) is { } good && seller.Barn.Layers.Contains(good.Layer);

    public bool Admits(StallRules stall, int item, uint count, uint price) =>
        count >= 1 && count <= stall.MostPerOffer && IsStorable(item) && BandOf(item).Admits(count, price);

    /// <summary>The stall opens at a level, for those who sell and those who buy alike.</summary>
    public static bool HasReachedStall(GameContent content, Player player, Definition stall) =>
        content.Levels.GetVGORequirementLevel(stall.Identifier) <= player.Level;
}
