/*
 * Keeps the player's coins and gems as an immutable ResourcePack, and lists in the static packs
 * those that count as real. Outlay splits an amount off the purse into a second listed pack, which
 * the caller then passes to Consume, which destroys it, or to Return, which merges it back. The
 * Income overloads for a bare amount issue a pack first and then take the same merging path.
 * Addition and Removal swap the purse before they broadcast, so a listener reads the new balance,
 * while LoadData overwrites the purse without those broadcasts.
 */
namespace Okaro.Logic.ResourcesSystem;

/// <summary>The player's purse on the device. It is empty until its state has arrived.</summary>
public sealed class ResourcesManager : Singleton<ResourcesManager>, IUpdatableSubSystem
{
    public const string KEY_SOFT_CURRENCY_AMOUNT = "SCA";
    public const string KEY_HARD_CURRENCY_AMOUNT = "HCA";

    /// <summary>
    /// Membership goes by reference, since ResourcePack defines no equality: two packs of 30 coins
    /// are distinct, and removing one leaves the other valid.
    /// </summary>
    private static readonly List<ResourcePack> packs = [];

    /// <summary>
    /// The purse is itself a listed pack, so the checks on the source in Addition and Removal hold
    /// from the start, at a balance of zero.
    /// </summary>
    private ResourcePack pack = Issue(0, 0);

    private ResourcesManager() => SubSystemUpdater.Instance.Register(this);

    public SoftCurrency SoftCurrencyAmount => pack.SoftCurrencyAmount;
    public HardCurrency HardCurrencyAmount => pack.HardCurrencyAmount;

    public IReadOnlyList<IUpdatableSubSystem>? LoadDataPrerequisites => null;
    public IReadOnlyList<DataRequestsInfo>? DataRequests => null;
    public IReadOnlyList<StateRequestsInfo> StateRequests =>
        [
            new(
                SubSystemDataManager.Resources,
                UpdatingStages.Loading,
                LogicProxy.Get_Resources_State,
                CurrentPlayer.UUID,
                LoadData,
                LoadData
            ),
        ];
    public bool DataLoaded => true;
    public bool StateLoaded { get; private set; }
    public long StateVersion { get; private set; }

    public static bool IsPackValid(ResourcePack? pack) => pack is not null && packs.Contains(pack);

    public static ResourcePack CreateNewResourcePack(SoftCurrency coins, HardCurrency gems) => new(coins, gems);

    public bool HasBalance(SoftCurrency coins, HardCurrency gems) =>
        SoftCurrencyAmount >= coins && HardCurrencyAmount >= gems;

    /// <summary>Takes the amounts out as a pack, to be consumed or returned; null when the purse is short.</summary>
    public ResourcePack? Outlay(SoftCurrency coins, HardCurrency gems) => Removal(ref pack, coins, gems);

    public ResourcePack? Removal(SoftCurrency coins, HardCurrency gems) => Outlay(coins, gems);

    /// <summary>Spends a pack for good.</summary>
    public void Consume(ref ResourcePack? spent)
    {
        // The purse is untouched here because Outlay has already lowered it. Clearing the caller's
        // reference keeps the same variable from being spent again.
        Development.Assert(IsPackValid(spent), "Is not a valid pack");
        packs.Remove(spent!);
        spent = null;
    }

    public void Income(SoftCurrency coins) => Income(coins, 0);

    public void Income(HardCurrency gems) => Income(0, gems);

    public void Income(ref ResourcePack? income) => Addition(ref pack, ref income);

    public void Return(ref ResourcePack? taken) => Addition(ref pack, ref taken);

    public void Addition(ref ResourcePack? addition) => Addition(ref pack, ref addition);

    public void LoadData(ISerializeObject state, long version)
    {
        StateVersion = version;
        // Overwrites the balance instead of adding to it. Packs still out stay listed, so a later
        // Return adds them on top of the loaded amounts.
        Replace(ref pack, state.GetUInt32(KEY_SOFT_CURRENCY_AMOUNT), state.GetUInt32(KEY_HARD_CURRENCY_AMOUNT));

        // The purse that a new player starts with counts as a reward.
        if (CurrentPlayer.Level == 1 && CurrentPlayer.XP == 0)
        {
            CostRewardManager.SendRewardEvent(VirtualCurrencyTypes.SoftCurrency, (int)SoftCurrencyAmount.Amount);
            CostRewardManager.SendRewardEvent(VirtualCurrencyTypes.HardCurrency, (int)HardCurrencyAmount.Amount);
        }
        StateLoaded = true;
    }

    /// <summary>
    /// The list is static and would outlive this instance, leaving packs of the old purse valid for
    /// the next one.
    /// </summary>
    protected override void OnReleased() => packs.Clear();

    private void Income(SoftCurrency coins, HardCurrency gems)
    {
        ResourcePack? income = Issue(coins, gems);
        Income(ref income);
    }

    private static void Addition(ref ResourcePack source, ref ResourcePack? addition)
    {
        Development.Assert(IsPackValid(source), "SourcePack is not a valid pack");
        Development.Assert(IsPackValid(addition), "AddtionPack is not a valid pack");
        if (addition is not { SoftCurrencyAmount: var coins, HardCurrencyAmount: var gems })
            return;
        Development.Assert(coins != 0 || gems != 0, "AddtionPack has zero value, it's an abnormal operation");

        // From 100 coins and 5 gems, a pack of 30 coins gives 130 and 5. Listeners hear
        // SOFT_CURRENCY_ADDED with 30, then the two general codes, and nothing about gems.
        Replace(ref source, source.SoftCurrencyAmount + coins, source.HardCurrencyAmount + gems);
        packs.Remove(addition);
        Announce(coins, Events.SOFT_CURRENCY_ADDED, gems, Events.HARD_CURRENCY_ADDED, Events.RESOURCES_ADDED);
        addition = null;
    }

    private static ResourcePack? Removal(ref ResourcePack source, SoftCurrency coins, HardCurrency gems)
    {
        Development.Assert(IsPackValid(source), "SourcePack is not a valid pack");
        Development.Assert(
            coins != 0 || gems != 0,
            "SoftCurrencyAmount and HardCurrencyAmount both have zero value, it's an abnormal operation"
        );
        // Both amounts must be covered before anything changes: with 100 coins and 5 gems, a
        // request for 30 and 6 returns null and takes no coins.
        if (source.SoftCurrencyAmount < coins || source.HardCurrencyAmount < gems)
            return null;

        Replace(ref source, source.SoftCurrencyAmount - coins, source.HardCurrencyAmount - gems);
        var taken = Issue(coins, gems);
        Announce(coins, Events.SOFT_CURRENCY_REMOVED, gems, Events.HARD_CURRENCY_REMOVED, Events.RESOURCES_REMOVED);
        return taken;
    }

    private static ResourcePack Issue(SoftCurrency coins, HardCurrency gems)
    {
        packs.Add(CreateNewResourcePack(coins, gems));
        return packs[^1];
    }

    private static void Replace(ref ResourcePack source, SoftCurrency coins, HardCurrency gems)
    {
        // Packs cannot be altered, so a new balance means a new pack, and a reference kept to the
        // earlier purse turns invalid.
        packs.Remove(source);
        source = Issue(coins, gems);
    }

    private static void Announce(SoftCurrency coins, string coinsCode, HardCurrency gems, string gemsCode, string code)
    {
        if (coins != 0)
            EventManager.BroadcastAll(coinsCode, coins);
        if (gems != 0)
            EventManager.BroadcastAll(gemsCode, gems);
        EventManager.BroadcastAll(code);
        EventManager.BroadcastAll(Events.RESOURCES_CHANGED);
    }
}
