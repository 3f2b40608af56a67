using Okaro.Logic.SpecialOffersManager;

namespace Okaro.Utilities.StoreSystem;

/// <summary>
/// The store of a game without billing: it lists the packs of the served settings, and gives each away once a day. It
/// takes nothing for them, so it answers each pack with no price and no discount, whatever price the settings list,
/// and writes that price as free: what is shown is what is taken. The server makes the special offers and gives the
/// packs, so the offers that stand and the packs given today are the server's answer, read again at every start, every
/// return of the connection and every gift; the profile keeps the last answer only for a game without a connection.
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

    public event Action? OffersChanged;

    private static double Today => Math.Floor(ServerInfo.Instance.CurrentTime / DAY);

    public bool IsTakenToday(PackData pack) => takenOn.GetValueOrDefault(pack.Name, -1) == Today;

    public IReadOnlyList<PackData> GemPacks => Packs("G");
    public IReadOnlyList<PackData> CoinPacks => Packs("C");

    private static List<HeldOffer> HeldOffers => SpecialOffersManager.Instance.HeldOffers;
    private static PackData[] OfferPacks => Packs("O");

    public IReadOnlyList<PackData> StandingOffers =>
        [
            .. from held in HeldOffers
            where held.ExpireTime > ServerInfo.Instance.CurrentTime
            join pack in OfferPacks on held.Name equals pack.Name
            select pack with
            {
                ExpireTime = held.ExpireTime,
            },
        ];

    public void OnOccasion(SpecialOfferEvents occasion) => FetchSpecialOffers(static _ => { });

    public void FetchSpecialOffers(Action<IReadOnlyList<PackData>> onArrived) =>
        LogicProxy
            .Get_Special_Offers(CurrentPlayer.UUID)
            .OnFinalized(answer =>
            {
                // Without an answer the last one stands, as far as its times reach.
                if (answer.Status == GetDataStatus.Avaialable && answer.Data is { } data)
                    Adopt(data);
                onArrived(StandingOffers);
                OffersChanged?.Invoke();
            });

    public void Purchase(PackData pack, Action onPurchased, Action<IReadOnlyList<PackData>>? onOffersRead = null)
    {
        if (IsTakenToday(pack))
        {
            UINotifications.Instance.AddTextNotification(UIText.Of("store.tomorrow"), Color.Red);
            return;
        }

        LogicProxy
            .Claim_Store_Pack(CurrentPlayer.UUID, pack.Name)
            .OnFinalized(answer =>
            {
                if (answer.IsApproved)
                    Receive(pack, onPurchased);
                else
                    Refused(answer);
                FetchSpecialOffers(offers => onOffersRead?.Invoke(offers));
            });
    }

    public string PriceText(uint price) => price == 0 ? UIText.Of("store.free") : UIText.Number(price);

    private void Receive(PackData pack, Action onPurchased)
    {
        CostRewardManager.Instance.ClaimReward(pack.Reward, checkInventoryCap: false);
        UserActionLogger.Instance.Log($"Store pack given [{pack.Name}] ({pack.ID})", UserActionLogger.Type.Shop);
        takenOn[pack.Name] = Today;
        HeldOffers.RemoveAll(held => held.Name == pack.Name);
        Save();
        UINotifications.Instance.AddTextNotification(UIText.Of("store.given"));
        onPurchased();
    }

    // The server's own reasons: the barn it sees is full, or it gives the pack no more today, or the offer has gone.
    private static void Refused(LogicProxy.UserOperationResult answer)
    {
        var reason = answer.ErrorCode switch
        {
            ErrorCodes.ClaimRewardFailed => "store.no_room",
            ErrorCodes.PackNotOffered => "store.not_offered",
            _ => "store.not_given",
        };
        UINotifications.Instance.AddTextNotification(UIText.Of(reason), Color.Red);
    }

    private void Adopt(ISerializeObject answer)
    {
        HeldOffers.Clear();
        foreach (var offer in answer.GetObjects("O"))
            HeldOffers.Add(new HeldOffer(offer.GetString("N"), offer.GetFloat64("ET")));
        foreach (var name in takenOn.Keys.Where(name => takenOn[name] == Today).ToArray())
            takenOn.Remove(name);
        foreach (var name in answer.GetArray("T").GetRange<string>())
            takenOn[name] = Today;
        Save();
    }

    private static PackData[] Packs(string key) =>
        ApplicationSettingsManager.Instance.GetSettings(SECTION)?.GetObjects(key).Select(AsGiven).ToArray() ?? [];

    private static PackData AsGiven(ISerializeObject listed) => PackData.Read(listed) with { Price = 0u, Discount = 0 };

    private void Save()
    {
        var taken = Serialization.CreateSerializer();
        foreach (var (name, day) in takenOn)
            taken.AddFloat64(name, day);
        FileSystem.Write(TAKEN_FILE, taken.Content);

        var offers = Serialization.CreateSerializer();
        foreach (var (name, expireTime) in HeldOffers)
            offers.AddFloat64(name, expireTime);
        FileSystem.Write(OFFERS_FILE, offers.Content);
    }
}
