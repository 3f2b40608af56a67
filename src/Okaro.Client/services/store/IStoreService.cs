namespace Okaro.Utilities.StoreSystem;

/// <summary>Whoever sells packs for money.</summary>
public interface IStoreService
{
    IReadOnlyList<PackData> GemPacks { get; }
    IReadOnlyList<PackData> CoinPacks { get; }

    /// <summary>The server has accepted an occasion for a special offer.</summary>
    void OnOccasion(SpecialOfferEvents occasion);

    /// <summary>Answers in a later frame, with the offers that stand now.</summary>
    void FetchSpecialOffers(Action<IReadOnlyList<PackData>> onArrived);

    /// <summary>Whether the pack cannot be had again until tomorrow.</summary>
    bool IsTakenToday(PackData pack);

    /// <summary>Calls back only when the player has received the pack.</summary>
    void Purchase(PackData pack, Action onPurchased);
}
