namespace Okaro.UI.Windows;

// A further slot, and the end of the running product's time, are bought for gems.
public sealed partial class QueueProductionWindow
{
    private const string SLOT_ADDED_SOUND = "SFX/SlotAdd";

    private void OnAddNewSlotButtonClick()
    {
        if (productionInfo?.NextAdditionSlotInfo is { } step)
            Ask(step.Cost, UnlockSlot, GemConsumeWindow.GemConsumeType.AddSlotType, Node);
    }

    private void OnSkipTimeClick()
    {
        if (CurrentInProgress is { } running)
            Ask(
                running.SkipTimeCost,
                OnSkipTimeClickConfirm,
                GemConsumeWindow.GemConsumeType.DefaultType,
                parent: null
            );
    }

    /// <summary>Asks to pay gems for the goods that the price lacks, as the barn does, and then sends the product.</summary>
    private void BuyMissing(CostInfo price, Action send)
    {
        var topped = CostRewardManager.CastItemsToHardCurrency(price);
        if (topped.SoftCurrency.Amount > ResourcesManager.Instance.SoftCurrencyAmount.Amount)
            Toast(NotEnoughMatNotification.With(Shortfall.Of(price)));
        else if (!ResourcesManager.Instance.HasBalance(0, topped.HardCurrency))
            CurrencyValueAnalyser.Instance.HardCurrencyWindowCertifier(topped.HardCurrency, null);
        else
            AskToBuy(Shortfall.Of(price), topped.HardCurrency.Amount, send);
    }

    private void AskToBuy(string missing, uint gems, Action send)
    {
        CloseControl = CloseControls.ByCode;
        var question = UIText
            .Of("gems.ask.buy_named")
            .Replace("{goods}", missing)
            .Replace("{gems}", AmountWords.Gems(gems));
        GemConsumeWindow.AskWith(question, gems, send, CancelUnlock, Node);
    }

    // A tap on the question must not count as one beside the panel.
    private void Ask(CostInfo price, Action pay, GemConsumeWindow.GemConsumeType type, Node? parent)
    {
        CloseControl = CloseControls.ByCode;
        GemConsumeWindow.Ask(price.HardCurrency.Amount, pay, CancelUnlock, type, parent);
    }

    private void CancelUnlock() => CloseControl = CloseControls.ByWorldTap;

    private void UnlockSlot()
    {
        var owner = OwnerVGO!;
        productionInfo?.AddSlot(Approve, Reject);

        void Approve()
        {
            ProductionLog.SlotUnlocked(owner);
            PlayAudio(SLOT_ADDED_SOUND);
            Redraw();
        }

        void Reject()
        {
            ProductionLog.SlotRefused(owner);
            CurrencyValueAnalyser.Instance.HardCurrencyWindowCertifier(0, Close);
        }
    }

    private void OnSkipTimeClickConfirm()
    {
        var owner = OwnerVGO!;
        if (Building is not { } building)
        {
            ProductionLog.SkipFailed(owner);
            return;
        }
        if (CurrentInProgress is not { ProductVGO.Identifier: var product })
            return;

        // A queue calls back only to refuse. The finish that follows a skip redraws the panel.
        if (building.SkipProductionSlot(0, null, Reject))
            ProductionLog.Skipped(product, owner);

        void Reject() =>
            CurrencyValueAnalyser.Instance.HardCurrencyWindowCertifier(
                productionHolderInProgress?.SkipTimeCost.HardCurrency ?? 0,
                Close
            );
    }
}
