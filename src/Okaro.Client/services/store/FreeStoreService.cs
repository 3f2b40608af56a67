using Okaro.Logic.SpecialOffersManager;

namespace Okaro.Utilities.StoreSystem;

/// <summary>The store of a game without billing: it lists the packs of the served settings, and gives them away.</summary>
public sealed class FreeStoreService : IStoreService
{
    private const string SECTION = "STR";
    private const string OFFERS_FILE = "StoreOffers";

    public FreeStoreService()
    {
        if (FileSystem.ReadObject(OFFERS_FILE) is not { } saved)
            return;
        for (var i = 0; i < saved.Count; i++)
            HeldOffers.Add(new HeldOffer(saved[i], saved.GetFloat64(saved[i])));
    }

    public IReadOnlyList<PackData> GemPacks => Packs("G");
    public IReadOnlyList<PackData> CoinPacks => Packs("C");

    private static List<HeldOffer> HeldOffers => SpecialOffersManager.Instance.HeldOffers;
    private static PackData[] OfferPacks => Packs("O");

    public void OnOccasion(SpecialOfferEvents occasion)
    {
        var pack = Array.Find(OfferPacks, offer => offer.Name == occasion.ToString());
        if (pack is null || SpecialOffersManager.Instance.IsPackageAlreadyExist(occasion))
            return;

        Withdraw(pack);
        HeldOffers.Add(new HeldOffer(pack.Name, ServerInfo.Instance.CurrentTime + pack.Duration));
        Save();
    }

    public void FetchSpecialOffers(Action<IReadOnlyList<PackData>> onArrived) =>
        JobManager.Instance.AddOnce(() => onArrived([.. StandingOffers()]));

    public void Purchase(PackData pack, Action onPurchased)
    {
        if (!CostRewardManager.Instance.ClaimReward(pack.Reward, checkInventoryCap: true))
        {
            UINotifications.Instance.AddTextNotification(UIText.Of("store.no_room"), Color.Red);
            return;
        }

        CostRewardManager.Instance.ClaimRewardTemp(pack.Reward, UserActionLogger.Type.Shop);
        if (Withdraw(pack))
            Save();
        UINotifications.Instance.AddTextNotification(UIText.Of("store.given"));
        onPurchased();
    }

    private static PackData[] Packs(string key) =>
        ApplicationSettingsManager.Instance.GetSettings(SECTION)?.GetObjects(key).Select(PackData.Read).ToArray() ?? [];

    private static IEnumerable<PackData> StandingOffers() =>
        from held in HeldOffers
        where held.ExpireTime > ServerInfo.Instance.CurrentTime
        join pack in OfferPacks on held.Name equals pack.Name
        select pack with
        {
            ExpireTime = held.ExpireTime,
        };

    private static bool Withdraw(PackData pack) => HeldOffers.RemoveAll(held => held.Name == pack.Name) > 0;

    private static void Save()
    {
        var data = Serialization.CreateSerializer();
        foreach (var (name, expireTime) in HeldOffers)
            data.AddFloat64(name, expireTime);
        FileSystem.Write(OFFERS_FILE, data.Content);
    }
}
