/*
 * Carries out the button presses that Fill hands to the cards. Selling goes from Finish through
 * the manager to OnFinished, which plays the reward and repaints the card without a refetch.
 * Skipping a wait goes through the gem question to Skip, and an advert order through the video
 * player to OnVideoResult or ErrorAction. The advert path keeps its order and card in fields,
 * while the other paths carry theirs in closures.
 */
using OrderInfo = Okaro.Logic.CoreLogic.LogicProxy.GetOrderboardDataResult.OrderInfo;
using SpaceType = Okaro.UI.UINotifications.SpaceType;

namespace Okaro.UI.Windows;

// What the player does with a card: fill it, ask about it, end its wait, or watch its advert.
public sealed partial class OrderBoardWindow
{
    public float infoPanelShowTime = 4;

    private Node orderInfoPanel = null!;
    private TextExtension orderInfoTitleText = null!;
    private TextExtension orderInfoDescriptionText = null!;
    private float nextInfoItemDisableTime;
    private ParticleManager.ParticlePlayer? coinParticle;
    private Node? xpBartransform;
    private Sprite? xpIcon;

    /// <summary>The experience that was added last.</summary>
    private uint orderXP;

    /// <summary>The advert order whose video plays, and its card.</summary>
    private OrderInfo? AdOrderItem;
    private OrderBoardItem? orderBoardTransform;

    private static WindowCollectNotificationManager Flights => WindowCollectNotificationManager.Instance;

    /// <summary>Quests count these one by one.</summary>
    private static void AnnounceEarnings(RewardInfo reward)
    {
        // One broadcast per unit: a reward of 30 coins and 4 experience raises 34 events.
        for (var coin = 0; coin < reward.SoftCurrency.Amount; coin++)
            EventManager.BroadcastAll(WindowEvents.SOFTCURRENCY_ACHIVED_FROM_ORDER_BOARD);
        for (var point = 0; point < reward.XP; point++)
            EventManager.BroadcastAll(WindowEvents.XP_ACHIVED_FROM_ORDER_BOARD);
    }

    private static void FlyToStorage(ItemInfo item, OrderBoardItem card)
    {
        var name = SystemVGOsList.Instance.GetVGONameByIdentifier(item.VGOID).Text;
        Flights.SetNotification(
            (int)item.Count,
            "StorageIndicatorWindow",
            "StorageIndicatorIcon",
            name,
            item.VGOID,
            card.Node.Position,
            SpaceType.TwoD,
            SpaceType.TwoD
        );
    }

    private void ErrorAction(TaplighRequestResult result)
    {
        // No reward is given here; the order is closed and the board refreshed, so that an advert
        // that cannot play does not stay on a card. Other results leave the order as it is.
        if (
            AdOrderItem is { } order
            && result is TaplighRequestResult.TOKEN_EXPIRED or TaplighRequestResult.NO_AD_READY
        )
            Board.FinishOrder(order.ID, hasReward: false, null, null, needRefresh: true);
    }

    private void OnExperienceAdded(uint amount) => orderXP = amount;

    private void Finish(OrderInfo order, OrderBoardItem card)
    {
        coinParticle?.Stop();
        card.SetButtonsInteractable();
        // The failure callback is null, so only success leads on to OnFinished. With needRefresh
        // false, OnFinished has to bring the cards up to date itself.
        Board.FinishOrder(order.ID, hasReward: true, () => OnFinished(order.Reward, card), null, needRefresh: false);
    }

    private void OnFinished(RewardInfo reward, OrderBoardItem card)
    {
        if (reward.SoftCurrency.Amount != 0 || reward.XP != 0)
            JobManager.Instance.AddOnce(() => AnnounceEarnings(reward));

        // HasItem guards the read of Items[0]. An item reward flies to the storage icon; otherwise
        // coins burst at the card and experience flies to the player's bar.
        if (reward.HasItem)
        {
            PlayAudio("SFX/LotusCollect");
            FlyToStorage(reward.Items[0], card);
            card.SetAsRareFinishedOrder();
        }
        else
        {
            PlayAudio("SFX/ShopAddProduct");
            coinParticle?.Node.Position = card.Node.Position;
            coinParticle?.Play(autoDestroy: false);
            // The amount is what XP_ADDED last reported through OnExperienceAdded, not the figure
            // written on the order.
            FlyExperience(orderXP, card);
            card.SetAsAvailableFinishedOrder();
        }
        HideInfo();

        // The board is not fetched again, and other orders may have counted on the same goods.
        foreach (var other in tradableItemsList)
            other.Recount();
    }

    private void FlyExperience(uint amount, OrderBoardItem card) =>
        Flights.SetNotification(amount, "", xpIcon, card.Node.Position, xpBartransform, SpaceType.TwoD, SpaceType.TwoD);

    private void AskToSkip(OrderInfo order, OrderBoardItem card)
    {
        // While the question stands, a tap on the world must not close the board beneath it.
        // GemConsumeWindow runs finish after it closes, whichever answer was given, and that
        // restores the tap. A price of 1 runs Skip without showing the question.
        CloseControl = CloseControls.ByCode;
        GemConsumeWindow.Ask(
            OrderBoardItem.SkipPriceOf(order),
            () => Skip(order, card),
            finish: () => CloseControl = CloseControls.ByWorldTap,
            parent: sidePanel
        );
    }

    /// <summary>
    /// The price is worked out again here, so the balance is checked against the price at the
    /// moment of the answer, not the one passed to the question.
    /// </summary>
    private void Skip(OrderInfo order, OrderBoardItem card)
    {
        // A payment that fails is answered with neither verdict, so the purse is looked at first.
        if (ResourcesManager.Instance.HasBalance(0, OrderBoardItem.SkipPriceOf(order)))
            Board.SkipCanceledOrderTime(order.ID, card.SetNullState, OfferGems);
        else
            OfferGems();
    }

    /// <summary>
    /// This overload compares nothing: it opens the gem shop whatever amount it is given, then runs
    /// Close on the board.
    /// </summary>
    private void OfferGems() => CurrencyValueAnalyser.Instance.HardCurrencyWindowCertifier(HardCurrency.Zero, Close);

    private void ShowInfo(OrderInfo order, OrderBoardItem card)
    {
        var item = OrderBoardItem.WantedBy(order).VGOID;
        ItemInfoBubble.Show(orderInfoPanel, orderInfoTitleText, orderInfoDescriptionText, card.Node, item);
        // OnFrame hides the panel once this time is reached: shown at 10 with the default 4, it
        // goes at 14. Showing another card's info moves the deadline on.
        nextInfoItemDisableTime = Time.Now + infoPanelShowTime;
    }

    private void HideInfo() => orderInfoPanel.SetActive(false);

    private void WatchAdvert(OrderInfo order, OrderBoardItem card)
    {
        if (!VerifiedVideo.CheckReady())
            return;
        (AdOrderItem, orderBoardTransform) = (order, card);
        // The callbacks receive only a result, so the order and card must be stored before the
        // video starts.
        VerifiedVideo.Play(ZoneKeys.OrderBoardVideoZoneKey, OnVideoResult, ErrorAction);
    }

    private void OnVideoResult(FinishedResult result)
    {
        if ((AdOrderItem, orderBoardTransform) is not ({ } order, { } card))
            return;
        UserActionLogger.Instance.Log(
            $"Watched Ad Video in OrderBoard and State is {result}",
            UserActionLogger.Type.OrderBoard
        );
        if (result == FinishedResult.Completed)
        {
            // The experience comes from the order itself here, and needRefresh redraws the board,
            // since no success callback repaints the card.
            FlyExperience(order.Reward.XP, card);
            Board.FinishOrder(order.ID, hasReward: true, null, null, needRefresh: true);
            return;
        }

        // A video that was not completed costs the player the order: it is cancelled, and a
        // warning says why.
        Board.CancelOrder(order.ID, null, null);
        VerifiedVideo.Warn(TapSellLoadingWindow.Instance.WatchVideoNotComplete);
    }
}
