/*
 * Offers a number of missing baits for a gem price computed from the player's formulas. Show takes
 * the bait, count and follow-up action, and stores them with the price for Pay, which runs on the
 * consume button. Pay checks the balance, then the storage room, and only then spends the gems,
 * grants the baits and runs the action.
 */
namespace Okaro.UI.Windows;

/// <summary>
/// Sells a missing bait for gems. It sends nothing: the server charges the same price when it sees a bait cast
/// that it does not hold.
/// </summary>
public sealed class LotusExchangeWindow : WindowBase
{
    /// <summary>
    /// The order must match LotusTypes after None, since Show turns a position here into an enum
    /// value.
    /// </summary>
    private static readonly uint[] lotusIDs = [424, 425, 426];

    private TextExtension gemCountText = null!;
    private TextExtension lotusCountText = null!;
    private Image lotusIcon = null!;
    private LotusTypes lotusType;
    private int lotusID;
    private uint lotusCount;
    private UnsignedInteger gemPrice = 0u;
    private Action? action;

    public enum LotusTypes
    {
        None,
        BlueLotus,
        RedLotus,
        GoldLotus,
    }

    /// <summary>
    /// A window that the manager already knows is preferred; otherwise the kept one is used.
    /// </summary>
    public static LotusExchangeWindow Instance =>
        WindowsManager.Instance.FindWindow(nameof(LotusExchangeWindow)) as LotusExchangeWindow
        ?? Kept2D<LotusExchangeWindow>();

    // The fishing rule prices every other bait as the blue lotus.
    private string UnitPriceFormula =>
        lotusType switch
        {
            LotusTypes.RedLotus => "LotusRedP",
            LotusTypes.GoldLotus => "LotusGoldP",
            _ => "LotusBlueP",
        };

    /// <summary>Takes the bait's id, the count, and what to do once it is bought.</summary>
    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        if (arguments is not { Length: > 0 })
        {
            Close();
            return;
        }

        (lotusID, lotusCount, action) = ((int)arguments[0]!, (uint)arguments[1]!, (Action?)arguments[2]);
        // Id 425 is at index 1 and becomes 2, RedLotus. An unknown id gives -1 + 1 = 0, None,
        // which is priced as blue.
        lotusType = (LotusTypes)(Array.IndexOf(lotusIDs, (uint)lotusID) + 1);
        // The unit price is evaluated first and passed with the count into the total formula.
        gemPrice = (uint)CurrentPlayer.Evaluate("LotusP", lotusCount, CurrentPlayer.Evaluate(UnitPriceFormula));

        lotusCountText.Text = "x" + UIText.Number(lotusCount);
        lotusIcon.Sprite = GoodsArt.Material(lotusID);
        gemCountText.Text = gemPrice.ToString();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        gemCountText = Child<TextExtension>("GemCountText");
        lotusCountText = Child<TextExtension>("LotusCountText");
        lotusIcon = Child<Image>("LotusIcon");
        Bind("ConsumeButton", Pay);
        Bind("CancelButton", Close);
    }

    private void Pay()
    {
        var price = gemPrice.GetValue();
        if (!ResourcesManager.Instance.HasBalance(0, price))
        {
            // The player is sent to the gem shop, and this window closes without running the
            // action.
            CurrencyValueAnalyser.Instance.HardCurrencyWindowCertifier(price, Close);
            return;
        }

        var costs = CostRewardManager.Instance;
        var lotuses = RewardInfo.OfItem(SystemVGOsList.Instance.GetVGOIdentifier(lotusID), lotusCount);
        // Room is checked before spending, so a full storage costs no gems; the inventory opens
        // instead.
        if (!costs.HasRoomFor(lotuses))
        {
            WindowsManager.Instance.Load2DWindow("Inventory")?.Show(false);
        }
        else if (costs.SpendCost(CostInfo.OfGems(price), CostTypes.HardCurrency))
        {
            costs.ClaimReward(lotuses, checkInventoryCap: true);
            // Reached only after the gems are spent and the baits claimed, so the caller can count
            // on having them.
            action?.Invoke();
        }
        Close();
    }
}
