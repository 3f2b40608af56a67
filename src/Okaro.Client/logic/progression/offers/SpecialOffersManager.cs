/*
 * Turns moments in the game into requests for a special offer. Four occasions are heard while the
 * component is active, and each sends a request unless an unexpired offer of its kind is in
 * HeldOffers. The start of the game takes a longer path: GameStarted waits for the formulas, then
 * SendSpecialOfferRequest weighs the player's level and a saved count of starts. An approved
 * request is passed on to the store service.
 */
namespace Okaro.Logic.SpecialOffersManager;

/// <summary>Tells the server of the moments at which a special offer would be of use. The server decides the rest.</summary>
public sealed class SpecialOffersManager : WorldMonoBehaviorSingleton<SpecialOffersManager>, ISerializable
{
    public const string PATH = "SpecialOffersManager";
    public const string COUNT_OF_LOGIN_KEY = "COL";

    private const float FORMULA_RETRY_GAP = 4;

    private uint countOfLogins;

    /// <summary>The player's present offers, which whoever fetches the shop's packs keeps up to date.</summary>
    public List<HeldOffer> HeldOffers { get; } = [];

    /// <summary>
    /// One table serves both adding and removing, so the two cannot drift apart. It is built anew
    /// on each read, which does no harm to removal, since delegates of the same method and instance
    /// compare equal.
    /// </summary>
    private (string Code, Callback Handler)[] Triggers =>
        [
            (Events.FISHING_SPECIAL_OFFERS_KEY, FishingSpecialOffers),
            (Events.HARDCURRENCY_SPECIAL_OFFERS_KEY, HardCurrencySpecialOffers),
            (Events.SOFTCURRENCY_SPECIAL_OFFERS_KEY, SoftCurrencySpecialOffers),
            (Events.INVENTORY_SPECIAL_OFFERS_KEY, InventorySpecialOffers),
        ];

    public void GameStarted()
    {
        // Tries again every FORMULA_RETRY_GAP seconds. The start is counted only by the call that
        // finds the formulas loaded, so waiting does not count it twice.
        if (FormulaManager.Instance.DataLoaded)
            SendSpecialOfferRequest();
        else
            JobManager.Instance.AddOnce(GameStarted, FORMULA_RETRY_GAP);
    }

    /// <summary>Counts a start of the game. While an offer for starting is held, only every so many starts ask again.</summary>
    public void SendSpecialOfferRequest()
    {
        // Counted and saved before the level is looked at, so starts below the required level
        // count as well.
        countOfLogins++;
        SaveState();

        if (CurrentPlayer.Level < (uint)CurrentPlayer.Evaluate("SORequiredLevel"))
            return;
        // With SOSessionCount at 5, a held offer and a count from 0, starts 1 to 4 end here and
        // the fifth asks. Without a held offer the first start asks.
        if (
            IsPackageAlreadyExist(SpecialOfferEvents.SessionCount)
            && countOfLogins < (uint)CurrentPlayer.Evaluate("SOSessionCount")
        )
            return;

        // Set back before the answer is known, so a refused request also begins a new count.
        countOfLogins = 0;
        SaveState();
        SendRequest(SpecialOfferEvents.SessionCount);
    }

    public void InventorySpecialOffers() => RequestUnlessHeld(SpecialOfferEvents.Inventory);

    public void FishingSpecialOffers() => RequestUnlessHeld(SpecialOfferEvents.Lake);

    public void SoftCurrencySpecialOffers() => RequestUnlessHeld(SpecialOfferEvents.Coin);

    public void HardCurrencySpecialOffers() => RequestUnlessHeld(SpecialOfferEvents.Gem);

    /// <summary>
    /// The offer's name must equal the enum member's name, so renaming a member breaks the match.
    /// An offer that ends exactly now no longer counts as held.
    /// </summary>
    public bool IsPackageAlreadyExist(SpecialOfferEvents kind) =>
        HeldOffers.Exists(offer => offer.Name == kind.ToString() && offer.ExpireTime > ServerInfo.Instance.CurrentTime);

    public void SendRequest(SpecialOfferEvents kind) =>
        LogicProxy
            .Send_Special_Offer_Event(CurrentPlayer.UUID, kind)
            .OnFinalized(result =>
            {
                // Any other status is dropped without a retry; the next occasion may ask again.
                if (result.Status == UserOperationStatus.Approved)
                    StoreManager.Instance.Service.OnOccasion(kind);
            });

    public void SaveState()
    {
        var data = Serialization.CreateSerializer();
        Serialize(data);
        FileSystem.Write(PATH, data.Content);
    }

    public void Serialize(ISerializeObject? data) => data?.AddUInt32(COUNT_OF_LOGIN_KEY, countOfLogins);

    public void Deserialize(ISerializeObject? data)
    {
        // With no file or no such key the count stays as it was, 0 on a first start.
        if (data?.Contains(COUNT_OF_LOGIN_KEY) == true)
            countOfLogins = data.GetUInt32(COUNT_OF_LOGIN_KEY);
    }

    public void SerializeInstance(ISerializeObject data) { }

    public void DeserializeInstance(ISerializeObject data) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.AddListener(GameEvents.GAME_STARTED, GameStarted);
        EventManager.AddListener(GameEvents.GAME_STARTED, ReadOffers);
        Deserialize(FileSystem.ReadObject(PATH));
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        foreach (var (code, handler) in Triggers)
            EventManager.AddListener(code, handler);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        foreach (var (code, handler) in Triggers)
            EventManager.RemoveListener(code, handler);
    }

    // The offers that the game shows are the server's, whatever the profile kept from before.
    private static void ReadOffers() => StoreManager.Instance.Service.FetchSpecialOffers(static _ => { });

    private void RequestUnlessHeld(SpecialOfferEvents kind)
    {
        if (!IsPackageAlreadyExist(kind))
            SendRequest(kind);
    }
}
