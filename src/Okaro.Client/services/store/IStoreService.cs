namespace Okaro.Utilities.StoreSystem;

/// <summary>Whoever sells packs for money.</summary>
public interface IStoreService
{
    /// <summary>The packs at the prices that this store takes for them.</summary>
    IReadOnlyList<PackData> GemPacks { get; }
    IReadOnlyList<PackData> CoinPacks { get; }

    /// <summary>The offers that stand, or the packs given today, may have changed.</summary>
    event Action? OffersChanged;

    /// <summary>The server has accepted an occasion for a special offer.</summary>
    void OnOccasion(SpecialOfferEvents occasion);

    /// <summary>The special offers that stand now, as the server has last said.</summary>
    IReadOnlyList<PackData> StandingOffers { get; }

    /// <summary>Answers in a later frame, with the offers that stand now as the server has last said.</summary>
    void FetchSpecialOffers(Action<IReadOnlyList<PackData>> onArrived);

    /// <summary>
    /// A price as this store takes it and writes it: what a pack of its lists costs is what the player pays here, and
    /// a price of nothing is written as the store's word for free.
    /// </summary>
    string PriceText(uint price);

    /// <summary>Whether the pack cannot be had again until tomorrow.</summary>
    bool IsTakenToday(PackData pack);

    /// <summary>
    /// Calls back only when the player has received the pack; a refusal is told to the player. Once the server has
    /// answered, either way, the offers that stand are read again and handed to the second callback.
    /// </summary>
    void Purchase(PackData pack, Action onPurchased, Action<IReadOnlyList<PackData>>? onOffersRead = null);
}
