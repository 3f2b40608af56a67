using Okaro.Logic.SpecialOffersManager;

namespace Okaro.Utilities.StoreSystem;

/// <summary>
/// The store of a game without billing: it lists the packs of the served settings, and gives each away once a day, as
/// the server grants a day of them and no more. It takes nothing for them, so it answers each pack with no price and
/// no discount, whatever price the settings list, and writes that price as free: what is shown is what is taken.
/// </summary>
public sealed class FreeStoreService : IStoreService
{
    private const string SECTION = "STR";
    private const string OFFERS_FILE = "StoreOffers";
    private const string TAKEN_FILE = "StoreTaken";
    private const double DAY = 86_400;

    /// <summary>The day, counted from 1970 on the server's clock, on which each pack was last taken.</summary>
    private readonly Dictionary<string, double> takenOn = [];

    public FreeStoreService()
    {
        if (FileSystem.ReadObject(TAKEN_FILE) is { } taken)
        {
            for (var i = 0; i < taken.Count; i++)
                takenOn[taken[i]] = taken.GetFloat64(taken[i]);
        }
        if (FileSystem.ReadObject(OFFERS_FILE) is not { } saved)
            return;
        for (var i = 0; i < saved.Count; i++)
            HeldOffers.Add(new HeldOffer(saved[i], saved.GetFloat64(saved[i])));
    }

    private static double Today => Math.Floor(ServerInfo.Instance.CurrentTime / DAY);

    public bool IsTakenToday(PackData pack) => takenOn.GetValueOrDefault(pack.Name, -1) == Today;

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
        if (IsTakenToday(pack))
        {
            UINotifications.Instance.AddTextNotification(UIText.Of("store.tomorrow"), Color.Red);
            return;
        }
        if (!CostRewardManager.Instance.ClaimReward(pack.Reward, checkInventoryCap: true))
        {
            UINotifications.Instance.AddTextNotification(UIText.Of("store.no_room"), Color.Red);
            return;
        }

        CostRewardManager.Instance.ClaimRewardTemp(pack.Reward, UserActionLogger.Type.Shop);
        takenOn[pack.Name] = Today;
        SaveTaken();
        if (Withdraw(pack))
            Save();
        UINotifications.Instance.AddTextNotification(UIText.Of("store.given"));
        onPurchased();
    }

    public string PriceText(uint price) => price == 0 ? UIText.Of("store.free") : UIText.Number(price);

    private static PackData[] Packs(string key) =>
        ApplicationSettingsManager.Instance.GetSettings(SECTION)?.GetObjects(key).Select(AsGiven).ToArray() ?? [];

    private static PackData AsGiven(ISerializeObject listed) => PackData.Read(listed) with { Price = 0u, Discount = 0 };

    private static IEnumerable<PackData> StandingOffers() =>
        from held in HeldOffers
        where held.ExpireTime > ServerInfo.Instance.CurrentTime
        join pack in OfferPacks on held.Name equals pack.Name
        select pack with
        {
            ExpireTime = held.ExpireTime,
        };

    private static bool Withdraw(PackData pack) => HeldOffers.RemoveAll(held => held.Name == pack.Name) > 0;

    private void SaveTaken()
    {
        var data = Serialization.CreateSerializer();
        foreach (var (name, day) in takenOn)
            data.AddFloat64(name, day);
        FileSystem.Write(TAKEN_FILE, data.Content);
    }

    private static void Save()
    {
        var data = Serialization.CreateSerializer();
        foreach (var (name, expireTime) in HeldOffers)
            data.AddFloat64(name, expireTime);
        FileSystem.Write(OFFERS_FILE, data.Content);
    }
}
