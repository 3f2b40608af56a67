/*
 * Shows one social page with its gem amount and a caption that tells whether it was visited.
 * SetData fills the cell and binds the click, ShowClaimed switches the look, and deactivation
 * unbinds the click, so a cell must be filled again before it is reused.
 */
namespace Okaro.UI.Windows;

/// <summary>A social page of the game, and the gems for visiting it. Once they are taken, the caption turns grey.</summary>
public sealed class RewardCurrencyPackItem : PooledCell<RewardCurrencyPackItem>
{
    private const string OPEN_CAPTION = "Theme/ButtonGreen";
    private const string VISITED_CAPTION = "Theme/ButtonGrey";

    private static readonly Color OpenOutline = Color.FromRgb(0x2a6e12);
    private static readonly Color VisitedOutline = Color.FromRgb(0x5a5a5a);

    private TextExtension amountText = null!;
    private Image socialMedia = null!;
    private Image caption = null!;
    private TextExtension captionText = null!;
    private Node tick = null!;

    public void SetData(string iconName, uint amount, float width, Action onClick, bool claimed)
    {
        Node.Get<LayoutElement>()!.PreferredWidth = width;
        amountText.Text = " X " + UIText.Number(amount);
        socialMedia.Sprite = GameResources.LoadUIItem(iconName);
        ShowClaimed(claimed);
        // The two handlers run in order: the caller's action first, then the grey look, without
        // waiting for a new SetData. If the action throws, the look stays as it was. The button is
        // not disabled, so a visited page can be opened again.
        Node.Get<Button>()!.Rebind(onClick + (() => ShowClaimed(true)));
    }

    /// <summary>
    /// Sets tick, caption, text and outline together in both directions, since a reused cell may
    /// come from a claimed page.
    /// </summary>
    private void ShowClaimed(bool claimed)
    {
        tick.SetActive(claimed);
        caption.Sprite = AssetsManager.Instance.LoadSprite(claimed ? VISITED_CAPTION : OPEN_CAPTION);
        captionText.Text = UIText.Of(claimed ? "store.visited" : "store.visit");
        captionText.OutlineColor = claimed ? VisitedOutline : OpenOutline;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        amountText = Child<TextExtension>("CurrencyAmountText");
        socialMedia = Child<Image>("SocialMedia");
        caption = Child<Image>("Visit");
        captionText = Child<TextExtension>("Visit/Text");
        tick = Child("Tick");
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Node.Get<Button>()?.Rebind(null);
    }
}
