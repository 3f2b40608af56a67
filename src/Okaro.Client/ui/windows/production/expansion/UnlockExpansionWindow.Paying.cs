/*
 * Carries out the payments behind the window's three buttons: unlocking the plot, skipping its
 * level and skipping its time. Each handler puts a gem question through Ask where gems are needed,
 * and the consent callback then calls the plot's own spending methods. The choice of path rests on
 * gridItem and hasreachedLevel, which UpdateData refreshes. When a balance is short, the Guard
 * calls take over and the payment stops.
 */
namespace Okaro.UI.Windows;

// Starting a clearing, and the gems that stand in for the level, the tools or the time.
public sealed partial class UnlockExpansionWindow
{
    private const UserActionLogger.Type LOG_TYPE = UserActionLogger.Type.Expansions;

    private static CurrencyValueAnalyser Guard => CurrencyValueAnalyser.Instance;

    /// <summary>
    /// Tests coins only, as the gem amount is passed as 0. A plot without a cost counts as asking
    /// for 0 coins.
    /// </summary>
    private bool HasCoins => ResourcesManager.Instance.HasBalance(gridItem?.Cost?.SoftCurrency ?? 0, 0);

    /// <summary>The plot's cost, with the missing items priced in gems.</summary>
    public CostInfo? CalculateCost() =>
        gridItem?.Cost is { } cost ? CostRewardManager.CastItemsToHardCurrency(cost) : null;

    /// <summary>
    /// On a shortfall it has already called Guard by the time it returns false, so callers only
    /// need to stop.
    /// </summary>
    private static bool HasGemsElseOffer(HardCurrency gems, Action? afterOffer)
    {
        var hasGems = ResourcesManager.Instance.HasBalance(0, gems);
        if (!hasGems)
            Guard.HardCurrencyWindowCertifier(0, afterOffer);
        return hasGems;
    }

    private void OfferCoins() => Guard.SoftCurrencyWindowCertifier(0, Close);

    private void Ask(HardCurrency gems, Action consume, Node? parent = null, Action? finish = null) =>
        question.Ask(
            gems,
            consume,
            GemConsumeWindow.GemConsumeType.ExpansionType,
            parent,
            finish: finish ?? CancelUnlock
        );

    private void CancelUnlock() => CloseControl = CloseControls.ByWorldTap;

    private void CancelSkipLevel() => CloseControl = CloseControls.ByWorldTap;

    private void OnUnlockAreaButton()
    {
        if (gridItem is not { } plot)
            return;
        // The order of the cases matters: missing coins stop the unlock first, then missing items
        // are priced together with the level, and the level is asked for alone only when no item
        // is missing.
        var gems = CalculateCost()?.HardCurrency ?? 0;
        if (!HasCoins)
            OfferCoins();
        else if (gems.Amount != 0)
            AskForAllThatIsMissing(plot, gems);
        else if (!hasreachedLevel)
            Ask(plot.SkipLevelCost, () => SkipLevelAndUnlock(plot), Node);
        else
            UnlockGridItem();
    }

    private void AskForAllThatIsMissing(VBehaviorGridItem plot, HardCurrency itemGems)
    {
        // With items at 12 gems and the level skip at 5, the question asks for 17 while the level
        // is missing, and for 12 once it is reached.
        var costAll = hasreachedLevel ? itemGems : itemGems + plot.SkipLevelCost;
        Ask(costAll, Pay, Node);

        void Pay()
        {
            // The whole sum is checked before anything is spent, so the level isn't skipped with
            // gems that the items still need.
            if (!HasGemsElseOffer(costAll, Close))
                return;
            // When the level is missing, the items are paid for from the skip's callback, so that
            // payment follows the level skip.
            if (hasreachedLevel)
                OnSkipItemByGemClickConfirm(plot, itemGems);
            else
                plot.SkipRequiredLevel(() => OnSkipItemByGemClickConfirm(plot, itemGems));
            Close();
        }
    }

    private void SkipLevelAndUnlock(VBehaviorGridItem plot)
    {
        // The plot's other costs are checked before the level is paid for, so gems don't go into a
        // plot that can't be unlocked afterwards.
        if (HasGemsElseOffer(plot.SkipLevelCost, null) && plot.CheckRequiredCosts(CostTypes.All))
            plot.SkipRequiredLevel(UnlockGridItem);
    }

    /// <summary>
    /// On success UpdateData reads the plot again, which swaps the requirements for the countdown
    /// once AlreadyPaid is set.
    /// </summary>
    private void UnlockGridItem() =>
        gridItem?.SpendRequiredCosts(
            () =>
            {
                OwnerVGO?.LogAction("Remove Expansion", LOG_TYPE);
                UpdateData();
            },
            OfferCoins
        );

    private void OnSkipItemByGemClickConfirm(VBehaviorGridItem plot, HardCurrency gems) =>
        plot.SpendRequiredCosts(
            () => UserActionLogger.Instance.Log("Unlock Expansion with Gem  Succes", LOG_TYPE),
            () =>
            {
                // The failure callback gives no reason, so the coins are tested again: if they
                // suffice, gems are offered, otherwise coins.
                if (HasCoins)
                    Guard.HardCurrencyWindowCertifier(gems, Close);
                else
                    OfferCoins();
            }
        );

    private void OnSkipLevelButtonClick()
    {
        if (gridItem is { } plot)
            Ask(plot.SkipLevelCost, () => SkipLevelConfrim(plot), finish: CancelSkipLevel);
    }

    // The gems are counted first, since a payment that fails is restricted and calls nothing back.
    private void SkipLevelConfrim(VBehaviorGridItem plot)
    {
        if (HasGemsElseOffer(plot.SkipLevelCost, Close))
            plot.SkipRequiredLevel(UpdateData, () => Guard.HardCurrencyWindowCertifier(0, Close));
    }

    /// <summary>
    /// The question carries the price at the moment of the tap. If the skip fails, SkipTimeCost is
    /// read anew for the offer.
    /// </summary>
    private void OnSkipTimeClick()
    {
        if (gridItem is { } plot)
            Ask(plot.SkipTimeCost.HardCurrency, () => OnSkipRemoveTimeButtonClick(plot));
    }

    // An approved skip ends the countdown, which closes the window.
    private void OnSkipRemoveTimeButtonClick(VBehaviorGridItem plot) =>
        plot.SkipTime(
            () => OwnerVGO?.LogAction("Skip Time For Removing Expansion", LOG_TYPE),
            () =>
                Guard.HardCurrencyWindowCertifier(
                    ResourcesManager.Instance.HardCurrencyAmount,
                    plot.SkipTimeCost.HardCurrency,
                    Close
                )
        );
}
