/*
 * Shows a video or a piece of its reward in a pooled cell with three faces, one of them visible at
 * a time. SetData resets the cell for its new use, ShowCoinIcon may then replace the picture, and
 * GoInPool drops the click.
 */
namespace Okaro.UI.Windows;

/// <summary>A video to watch, or one part of what a watched video paid.</summary>
public sealed class AdVideoPackItem : PooledCell<AdVideoPackItem>
{
    /// <summary>One for each state, in their order.</summary>
    private Node[] faces = [];
    private OpacityGroup opacity = null!;
    private Node tick = null!;
    private Image itemSprite = null!;
    private TextExtension itemCount = null!;

#pragma warning disable CS8981 // No keyword is likely to take this name.
    public enum states
#pragma warning restore CS8981
    {
        MainPanel,
        RewardPanel,
        OpenChest,
    }

    public Button ItemButton { get; private set; } = null!;

    public float Alpha
    {
        get => opacity.Alpha;
        set => opacity.Alpha = value;
    }

    public void SetData(states state, uint amount, float width, ItemInfo? item, bool claimed, Action? click)
    {
        // A reused cell may still be faded from its last use.
        Alpha = 1;
        tick.SetActive(claimed);
        ChangeState(state);
        Node.Get<LayoutElement>()!.PreferredWidth = width;
        // No item means gems, so for coins ShowCoinIcon must be called after this method, or the
        // gem icon comes back.
        itemSprite.Sprite = item is null ? GameResources.HardCurrencyIcon : GoodsArt.Material(item.VGOID);
        // An item's own count wins over the amount: with an item of count 3 and an amount of 10,
        // the cell shows 3.
        itemCount.Text = UIText.Number(item?.Count ?? amount);
        ItemButton.Interactable = !claimed && click is not null;
        ItemButton.Rebind(claimed ? null : click);
    }

    public void ShowCoinIcon() => itemSprite.Sprite = GameResources.SoftCurrencyIcon;

    public void ChangeState(states state)
    {
        // An undefined value leaves the present face on; without this check all faces would be
        // hidden.
        if (!Enum.IsDefined(state))
            return;
        foreach (var (i, face) in faces.Index())
            face.SetActive(i == (int)state);
    }

    public override void GoInPool()
    {
        base.GoInPool();
        ItemButton.Rebind(null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Must follow the order of the states enum, as ChangeState compares the index with the
        // state's number.
        faces = [Child("AdCurrencyMainItem"), Child("AdCurrencyRewardItem"), Child("AdFreeCurrencyChestOpned")];
        opacity = Node.Get<OpacityGroup>()!;
        ItemButton = Node.Get<Button>()!;
        tick = Child("ItemTick");
        itemSprite = Child<Image>("ItemSprite");
        itemCount = Child<TextExtension>("ItemCount");
    }
}
