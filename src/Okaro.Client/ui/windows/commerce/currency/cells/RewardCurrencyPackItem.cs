namespace Okaro.UI.Windows;

/// <summary>A social page of the game, and the gems for visiting it.</summary>
public sealed class RewardCurrencyPackItem : PooledCell<RewardCurrencyPackItem>
{
    private TextExtension amountText = null!;
    private Image socialMedia = null!;
    private Node tick = null!;

    public void SetData(string iconName, uint amount, float width, Action onClick, bool claimed)
    {
        Node.Get<LayoutElement>()!.PreferredWidth = width;
        amountText.Text = " X " + UIText.Number(amount);
        socialMedia.Sprite = GameResources.LoadUIItem(iconName);
        tick.SetActive(claimed);
        Node.Get<Button>()!.Rebind(onClick + (() => tick.SetActive(true)));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        amountText = Child<TextExtension>("CurrencyAmountText");
        socialMedia = Child<Image>("SocialMedia");
        tick = Child("Tick");
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Node.Get<Button>()?.Rebind(null);
    }
}
