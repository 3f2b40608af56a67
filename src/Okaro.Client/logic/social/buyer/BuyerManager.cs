using BuyerState = Okaro.Logic.CoreLogic.LogicProxy.GetBuyerStateResult;

namespace Okaro.Logic.BuyerSystem;

/// <summary>Follows the travelling buyer, who is hired to find goods at other players' stands. The server runs him.</summary>
public sealed partial class BuyerManager : WorldMonoBehaviorSingleton<BuyerManager>
{
    private const uint RequiredLevel = 8;

    public enum BuyerPacks
    {
        BuyerPackOne = 0,
        BuyerPackTwo = 1,
        BuyerPackThree = 2,
    }

    /// <summary>Held only while the player watches the own farm.</summary>
    public BuyerState? BuyerInfo { get; private set; }

    /// <summary>The offers of the last state that was read, also after leaving the farm.</summary>
    public BuyerState.FoundItem[]? ItemInfos { get; private set; }

    public bool IsBuyerAvalaible => CurrentPlayer.Level >= RequiredLevel;

    public HardCurrency BuyerPricePackOne => PriceOf(BuyerPacks.BuyerPackOne);
    public HardCurrency BuyerPricePackTwo => PriceOf(BuyerPacks.BuyerPackTwo);
    public HardCurrency BuyerPricePackThree => PriceOf(BuyerPacks.BuyerPackThree);

    public double PackOneTime => DurationOf(BuyerPacks.BuyerPackOne);
    public double PackTwoTime => DurationOf(BuyerPacks.BuyerPackTwo);
    public double PackThreeTime => DurationOf(BuyerPacks.BuyerPackThree);

    /// <summary>The gems that end the cool-down now.</summary>
    public uint CoolTimeSkipValue =>
        BuyerInfo is null
            ? 0
            : CostRewardManager.CalculateHardCurrencyByTime(
                (float)(BuyerInfo.NextRequestTime - ServerInfo.Instance.CurrentTime)
            );

    public bool HasEnoughCapacity(uint itemCount) => Barn.HasRoomFor(itemCount);

    public void UpdateBuyerInfo()
    {
        if (!IsBuyerAvalaible)
            return;

        LogicProxy
            .Get_Buyer_State(CurrentPlayer.UUID)
            .OnFinalized(OnBuyerState)
            .OnTimeout(_ => EventManager.BroadcastAll(Events.KEY_BUYER_INFO_UPDATE_FAILED));
    }

    public void SetBuyerFree() => UpdateBuyerInfo();

    // Searching and buying are the server's work; the device's rules only need a yes.
    public bool SendFindRequest(int itemID) => true;

    public bool SendBuyRequest(string ouid) => true;

    public void OnGameControllerStateChange(GameControllerBase.States state)
    {
        if (state == GameControllerBase.States.WatchSelf)
            UpdateBuyerInfo();
        else
            BuyerInfo = null;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener(GameEvents.GAME_STARTED, UpdateBuyerInfo);

        // The server's word that the search is over names nothing; the state says what was found.
        EventManager.AddListener(VGOEvents.VBEHAVIOR_SEARCH_RESULT_READY, UpdateBuyerInfo);
        EventManager.AddListener<GameControllerBase.States>(
            WindowEvents.GAME_CONTROLLER_STATE_CHANGED,
            OnGameControllerStateChange
        );
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener(GameEvents.GAME_STARTED, UpdateBuyerInfo);
        EventManager.RemoveListener(VGOEvents.VBEHAVIOR_SEARCH_RESULT_READY, UpdateBuyerInfo);
        EventManager.RemoveListener<GameControllerBase.States>(
            WindowEvents.GAME_CONTROLLER_STATE_CHANGED,
            OnGameControllerStateChange
        );
    }

    private static uint NumberOf(BuyerPacks pack) => (uint)pack + 1;

    private static uint PriceOf(BuyerPacks pack) =>
        BuyerPack.Find(NumberOf(pack)) is { } terms ? (uint)CurrentPlayer.Evaluate(terms.PriceFormula) : 0;

    private static double DurationOf(BuyerPacks pack) =>
        BuyerPack.Find(NumberOf(pack)) is { } terms ? CurrentPlayer.Evaluate(terms.DurationFormula) : 0;

    private void OnBuyerState(BuyerState state)
    {
        BuyerInfo = state.IsAvailable ? state : null;
        if (state.IsAvailable)
        {
            ItemInfos = state.FoundItems;
            EventManager.BroadcastAll(Events.KEY_BUYER_AVALAIBLE);
            ClaimWaitingGoods(state);
        }
        EventManager.BroadcastAll(Events.KEY_BUYER_INFO_UPDATE);
    }
}
