/*
 * Shows the totals held by ResourcesManager and animates the coin and gem texts whenever a
 * currency event arrives. SetData chooses which of the three parts are visible and starts the
 * slide; OnActivate subscribes and writes the current numbers; the event handlers pass the total
 * and the signed change to Count. OnCreate must come first, since all of these use the nodes it
 * finds. Tweens are keyed by node, so the slide and the two counts run independently, and
 * OnDeactivate stops all three.
 */
namespace Okaro.UI;

/// <summary>The player's level, coins and gems. It slides in at a top corner, and counts every change up or down.</summary>
public sealed partial class UserStatInfoWidget : WidgetBase
{
    private const float COUNTING_TIME = 2;

    private Node widgetRect = null!;
    private Node coinRect = null!;
    private Node coinAmountRect = null!;
    private Node gemAmountRect = null!;
    private Node gemRect = null!;
    private Node levelRect = null!;
    private Node coinBack = null!;
    private Node gemBack = null!;
    private TextExtension levelText = null!;
    private TextExtension coinText = null!;
    private TextExtension gemText = null!;

    /// <summary>
    /// Read afresh at each use, so a handler gets the total as it stands when its event arrives.
    /// </summary>
    private static long Coins => ResourcesManager.Instance.SoftCurrencyAmount.Amount;
    private static long Gems => ResourcesManager.Instance.HardCurrencyAmount.Amount;

    /// <summary>Only the two top corners place the widget, and the offset is not applied.</summary>
    public void SetData(
        Alignments alignment,
        Vector2 offset,
        bool isHCWidgetActive,
        bool isSCWidgetActive,
        bool isLWidgetActive
    )
    {
        WidgetAlignment = alignment;
        coinRect.SetActive(isSCWidgetActive);
        gemRect.SetActive(isHCWidgetActive);
        levelRect.SetActive(isLWidgetActive);
        // Any other alignment is recorded and the parts are still switched on or off, but the
        // widget stays where it was.
        if (alignment is Alignments.TopLeft or Alignments.TopRight)
            SlideIn(alignment == Alignments.TopLeft ? TopLeft : TopRight);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (coinRect, gemRect, levelRect) = (Child("CoinImage"), Child("GemImage"), Child("LevelImage"));
        (coinBack, gemBack) = (Child("CoinBack"), Child("GemBack"));
        // The slide moves the widget's own node, and everything in it moves along.
        widgetRect = Node;
        coinText = Child<TextExtension>("CoinAmountText");
        gemText = Child<TextExtension>("GemAmountText");
        (coinAmountRect, gemAmountRect) = (coinText.Node, gemText.Node);
        levelText = Child<TextExtension>("LevelAmountText");
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<SoftCurrency>(ResourcesEvents.SOFT_CURRENCY_ADDED, OnCoinsAdded);
        EventManager.AddListener<SoftCurrency>(ResourcesEvents.SOFT_CURRENCY_REMOVED, OnCoinsRemoved);
        EventManager.AddListener<HardCurrency>(ResourcesEvents.HARD_CURRENCY_ADDED, OnGemsAdded);
        EventManager.AddListener<HardCurrency>(ResourcesEvents.HARD_CURRENCY_REMOVED, OnGemsRemoved);
        // Before the game has started or the user's data is there, the texts are left as they are.
        // The listeners are already added by then, so later currency events still update the
        // amounts.
        if (!WindowsManager.Instance.GameStarted || UserManager.Instance.User.Info is null)
            return;
        levelText.Text = UIText.Number(CurrentPlayer.Level);
        (coinText.Text, gemText.Text) = (UIText.Number(Coins), UIText.Number(Gems));
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<SoftCurrency>(ResourcesEvents.SOFT_CURRENCY_ADDED, OnCoinsAdded);
        EventManager.RemoveListener<SoftCurrency>(ResourcesEvents.SOFT_CURRENCY_REMOVED, OnCoinsRemoved);
        EventManager.RemoveListener<HardCurrency>(ResourcesEvents.HARD_CURRENCY_ADDED, OnGemsAdded);
        EventManager.RemoveListener<HardCurrency>(ResourcesEvents.HARD_CURRENCY_REMOVED, OnGemsRemoved);
        // These are the text nodes that Count tweens, and widgetRect is the one that SlideIn does.
        // Without the cancels, a tween could go on writing to a widget that is back in the pool.
        Tween.Cancel(coinAmountRect);
        Tween.Cancel(gemAmountRect);
        Tween.Cancel(widgetRect);
    }

    // The share is tweened and not the amount, which a float would round once it is in the millions.
    private static void Count(TextExtension text, long total, long change)
    {
        // A new change replaces a count still running, which would otherwise write to the same
        // text. The new count starts from the total less the latest change, not from the number on
        // show.
        Tween.Cancel(text.Node);
        // The total must already include the change. With 150 after a gain of 50, the share left
        // runs from 1 to 0 and the text from 100 through 125 to 150. With 100 after a loss of 50
        // the change is -50, so it runs from 150 down to 100.
        Tween.Value(
            text.Node,
            1,
            0,
            COUNTING_TIME,
            shareLeft => text.Text = UIText.Number(total - (double)shareLeft * change)
        );
    }

    private void OnCoinsAdded(SoftCurrency coins) => Count(coinText, Coins, coins.Amount);

    private void OnCoinsRemoved(SoftCurrency coins) => Count(coinText, Coins, -coins.Amount);

    private void OnGemsAdded(HardCurrency gems) => Count(gemText, Gems, gems.Amount);

    private void OnGemsRemoved(HardCurrency gems) => Count(gemText, Gems, -gems.Amount);
}
