/*
 * Carries out the player's taps on the ship window through ShipManager, reached as Harbour. Give
 * fills a crate with goods, AskToSkip and Skip with gems, and both end in OnFilled: it rebuilds
 * the crates and sends the XP flying to the level panel or, once the ship is full, celebrates and
 * sets closeAt for OnFrame to act on. SendAway and BringNext close the window from their
 * callbacks. The effects need the targets and particles that FindFlightTargets looks up when the
 * window is shown.
 */
using OrderInfo = Okaro.Logic.CoreLogic.LogicProxy.GetShipDataResult.OrderInfo;
using SpaceType = Okaro.UI.UINotifications.SpaceType;

namespace Okaro.UI.Windows;

// What the player does with the ship: fill a crate with goods or gems, ask about one, send the ship away, or call the next.
public sealed partial class TimeOrderWindow
{
    public const string OnTimeOrderFinished = "DailyRewardSound";
    private const float CLOSE_AFTER_LAST_CRATE = 4;

    public float infoPanelShowTime = 4;

    private Node orderInfoPanel = null!;
    private TextExtension orderInfoTitleText = null!;
    private TextExtension orderInfoDescriptionText = null!;
    /// <summary>
    /// A reading of Time.Now from which OnFrame hides the info panel. Each ShowInfo sets it anew,
    /// so asking about a second crate restarts the wait.
    /// </summary>
    private float nextInfoItemDisableTime;
    private ParticleManager.ParticlePlayer? coinParticle;
    private ParticleManager.ParticlePlayer? fireWorkParticle;
    private Node? mainBase;
    private Node? xpBartransform;
    private Sprite? xpIcon;

    /// <summary>When the window closes by itself after the last crate; withdrawn whenever it closes first.</summary>
    private float? closeAt;

    private static WindowCollectNotificationManager Flights => WindowCollectNotificationManager.Instance;

    private static void Log(string text) => UserActionLogger.Instance.Log(text, UserActionLogger.Type.TimeBaseOrder);

    private static string Described(string what, OrderInfo order)
    {
        var wanted = TimeOrderItem.WantedBy(order);
        return $"{what} [Name: {GoodsArt.NameOf(wanted.VGOID)} ID: {wanted.VGOID.ID} Count: {wanted.Count}]";
    }

    private void FindFlightTargets()
    {
        // Only a complete pair of targets ends the search. If one was missing, the lookup runs
        // again at the next showing, and the ??= below keeps the particles from being loaded
        // twice.
        if (mainBase is not null && xpBartransform is not null)
            return;
        mainBase = MainMenuWindow.Instance.Node;
        xpBartransform = mainBase.FindDeep("LevelPanel");
        xpIcon = GameResources.XPIcon;
        fireWorkParticle ??= Firework.LoadAtCentreOf(Node);
        fireWorkParticle?.Stop();
        coinParticle ??= ParticleManager.Instance.Load("Particles/CoinUIParticle", new Vector2(0.5f, 0.5f), Node);
        coinParticle?.Stop();
    }

    private void Give(OrderInfo order, TimeOrderItem cell)
    {
        // Locked before the request goes out, so that a second tap cannot send the same crate
        // again while the answer is pending.
        cell.SetButtonsInteractable();
        Harbour.CompleteShipItem(
            order.ID,
            () => OnFilled("Giving Order Item", order, cell),
            () => Log(Described("Giving Order Item Rejected", order))
        );
    }

    private void AskToSkip(OrderInfo order, TimeOrderItem cell) =>
        GemConsumeWindow.Ask(
            order.SkipCost.HardCurrency.Amount,
            () => Skip(order, cell),
            type: GemConsumeWindow.GemConsumeType.BuyItemsType,
            parent: Node
        );

    // A payment that fails is answered with neither verdict, so the purse is looked at first.
    private void Skip(OrderInfo order, TimeOrderItem cell)
    {
        if (ResourcesManager.Instance.HasBalance(0, order.SkipCost.HardCurrency))
            Harbour.SkipShipItem(order.ID, () => OnFilled("Skip Order Item", order, cell), () => OnSkipRefused(order));
        else
            OnSkipRefused(order);
    }

    /// <summary>
    /// Serves both the purse that is too small and the request that is refused; either way the
    /// player is led to the gem window with the crate's price.
    /// </summary>
    private static void OnSkipRefused(OrderInfo order)
    {
        Log(Described("Skip Order Item Rejected", order));
        CurrencyValueAnalyser.Instance.HardCurrencyWindowCertifier(order.SkipCost.HardCurrency, null);
    }

    private void OnFilled(string what, OrderInfo order, TimeOrderItem cell)
    {
        Log(Described(what, order));
        // Checked before any rebuild, because a full ship goes on to the celebration and not to a
        // fresh set of crates.
        if (Harbour.IsCompleted())
        {
            CelebrateFullShip();
            return;
        }

        UpdateData();
        Flights.SetNotification(
            order.Reward.XP,
            "",
            xpIcon,
            cell.Node.Position,
            xpBartransform,
            SpaceType.TwoD,
            SpaceType.TwoD
        );
        coinParticle?.Node.Position = cell.Node.Position;
        // Stopping first restarts the burst when two crates are filled in quick succession. The
        // player is kept, not destroyed, because the next crate uses it again.
        coinParticle?.Stop();
        coinParticle?.Play(autoDestroy: false);
        PlayAudio("SFX/ShopAddProduct");
    }

    private void CelebrateFullShip()
    {
        // Reads the reward before SetShipAsNull gives the ship up. Without a ship, or with a
        // reward that has no items, nothing flies.
        foreach (var line in timeBasedOrder?.Reward.Items ?? [])
            Flights.SetNotification(
                (int)line.Count,
                "",
                GoodsArt.Material(line.VGOID),
                rewardPanel.Position,
                xpBartransform,
                SpaceType.TwoD,
                SpaceType.TwoD
            );
        fireWorkParticle?.Stop();
        fireWorkParticle?.Play(autoDestroy: false);
        PlayAudio(OnTimeOrderFinished);
        Harbour.SetShipAsNull();
        // Filled at 100 on Time.Now, the window closes in the first frame at 104 or later, which
        // leaves time for the fireworks.
        closeAt = Time.Now + CLOSE_AFTER_LAST_CRATE;
    }

    private void AskToBringNext()
    {
        if (timeBasedOrder is not { } ship)
            return;
        // The lambda holds on to this ship, so the answer concerns the one the player was asked
        // about even if timeBasedOrder is replaced while the dialog is open.
        GemConsumeWindow.Ask(PriceOfWait(ship), () => BringNext(ship), parent: Node);
    }

    private void BringNext(LogicProxy.GetShipDataResult ship) =>
        Harbour.SkipShipRefreshTime(
            ship.ID,
            () =>
            {
                Log("Skip Ship Time Completed");
                Close();
            },
            () =>
            {
                Log("Skip Ship Time Rejected");
                // The price is worked out again here, for the time left now and not for the time
                // left when the question was put.
                CurrencyValueAnalyser.Instance.HardCurrencyWindowCertifier(
                    ResourcesManager.Instance.HardCurrencyAmount,
                    PriceOfWait(ship),
                    null
                );
            }
        );

    /// <summary>
    /// Both times are on the server's clock, so changing the device's clock does not change the
    /// price. It depends on the moment of the call, unlike a crate's skip cost, which comes with
    /// the order.
    /// </summary>
    private static uint PriceOfWait(LogicProxy.GetShipDataResult ship) =>
        CostRewardManager.CalculateHardCurrencyByTime((float)(ship.RefreshTime - Now));

    private void SendAway()
    {
        if (timeBasedOrder is { } ship)
            Harbour.RejectShip(ship.ID, Close, null);
    }

    private void ShowInfo(OrderInfo order, TimeOrderItem cell)
    {
        var item = TimeOrderItem.WantedBy(order).VGOID;
        ItemInfoBubble.Show(orderInfoPanel, orderInfoTitleText, orderInfoDescriptionText, cell.Node, item);
        nextInfoItemDisableTime = Time.Now + infoPanelShowTime;
    }

    private void HideInfo() => orderInfoPanel.SetActive(false);
}
