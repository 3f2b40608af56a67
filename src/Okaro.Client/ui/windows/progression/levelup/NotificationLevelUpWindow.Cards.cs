/*
 * Builds a card for each thing unlocked at the player's level, reveals the cards one by one, and
 * records the unlocks for the shop's badge. LoadData fills the grid, and RevealCards then takes
 * the cards out of it and animates each through Grow, Shrink and PutBack. FindCardList has to run
 * before either, since both use the grid. The HUD's badge is lit only if FindHudBadge has found it
 * before LoadData records the unlocks.
 */
using System.Globalization;

namespace Okaro.UI.Windows;

// The cards of what the level unlocks, and the shop's badge for them.
public sealed partial class NotificationLevelUpWindow
{
    private const uint QUEST_CARD_LEVEL = 2;
    private const uint SHOP_CARD_LEVEL = 3;
    /// <summary>
    /// Fading, growing and shrinking take 0.2 + 0.5 + 1 = 1.7 seconds, so each card is back in the
    /// grid before the next begins. Longer steps need a longer gap, or the cards overlap and may
    /// return out of order.
    /// </summary>
    private const float REVEAL_GAP = 2;
    private const float FADE_TIME = 0.2f;
    private const float GROW_TIME = 0.5f;
    private const float SHRINK_TIME = 1;
    private const float GROWN_SCALE = 4;
    private const float SCROLL_TIME = 0.1f;

    private readonly List<LevelUpUnlockItem> unlockItemsList = [];
    private GridLayout grid = null!;
    private SizeFitter gridFitter = null!;
    private Node maskPanel = null!;
    private ScrollView scrollView = null!;
    private AudioPlayerInstance? bing;
    private Node? wb;
    private Node? shopAlarm;
    private TextView? shopText;

    /// <summary>The layers whose new types get a card.</summary>
    public VLayerMask Layers { get; set; }

    /// <summary>The layers whose new types count towards the shop's badge.</summary>
    public VLayerMask ShopLayers { get; set; }
    public float Row { get; set; } = 4;
    public float Cloumn { get; set; } = 4;
    public StringID QuestText { get; set; }
    public StringID ShopText { get; set; }

    /// <summary>
    /// Levels 2 and 3 also open a feature that isn't among the layers' types, and it gets an extra
    /// card. The value follows newLevel, so that must be set first.
    /// </summary>
    private (string Icon, StringID Name)? Feature =>
        newLevel switch
        {
            QUEST_CARD_LEVEL => ("quest", QuestText),
            SHOP_CARD_LEVEL => ("shop", ShopText),
            _ => null,
        };

    /// <summary>Lights the shop's badge on the HUD with the count of its new cards.</summary>
    private void SomeItemArrived()
    {
        var address = (int)NotificationManager.NotifcationAddress.ShopNotificaionAlarmRise;
        // The enum's value is used as an index into the notifications; with no entry there, the
        // badge stays as it is.
        if (NotificationManager.Instance.Notifications.ElementAtOrDefault(address) is not { } shop)
            return;
        shop.NotificationName = "ShopNotification";
        if (shop.NotificationItemCount < 1)
            return;
        if (shopAlarm.IsAlive)
            shopAlarm!.SetActive(true);
        if (shopText.IsAlive)
            shopText!.Text = shop.NotificationItemCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Finds the HUD's shop badge, when it is up.</summary>
    private void FindHudBadge()
    {
        // The HUD's nodes can be destroyed while this window lives on, so they are looked up again
        // once either is gone.
        if (shopAlarm.IsAlive && shopText.IsAlive)
            return;
        wb = WindowsManager.Instance.Canvas2D.Transform.FindDeep(MainMenuWindow.WINDOW_NAME);
        shopAlarm = wb?.FindDeep("ShopAlarm");
        shopText = wb?.FindDeep("ShopWarningText")?.Get<TextView>();
    }

    private void FindCardList()
    {
        grid = Child<GridLayout>("NewLevelUnlocksPanel");
        gridFitter = Child<SizeFitter>("NewLevelUnlocksPanel");
        maskPanel = Child("NewLevelMaskPanel");
        scrollView = Child<ScrollView>("NextLevelUpUnlockFrame");
    }

    private void LoadCardSound()
    {
        // The sound is loaded once and kept. It can be null, which leaves the cards silent.
        bing ??= AudioManager.Instance.Load("SFX/SlotAdd", AudioManager.SoundTypes.Effect);
        bing?.Volume = AudioPlayerInstance.FULL_VOLUME;
    }

    private void LoadData()
    {
        // Comes first because both the unlock query and Feature depend on it.
        newLevel = CurrentPlayer.Level;
        var unlocks = VLayerManager
            .Instance.GetLayers(Layers)
            .SelectMany(layer => LevelUpManager.Instance.GetVGOsAtLevel(layer, newLevel) ?? [])
            .Select(unlock => unlock.VGOID)
            .ToArray();

        // Runs before the resize, so that no card leaves the list with a tween still running or
        // while parented outside the grid.
        unlockItemsList.ForEach(WithdrawReveal);
        // Five unlocks at level 2 make six cards. Zip stops at the shorter sequence, so the sixth
        // is left for the feature.
        unlockItemsList.Resize(unlocks.Length + (Feature is null ? 0 : 1), grid.Node);
        // RevealCards switches both off, so they have to come back on for the new cards to be laid
        // out.
        grid.Enabled = gridFitter.Enabled = true;
        SetGridCellSize(grid, maskPanel, Cloumn, Row);
        foreach (var (card, unlock) in unlockItemsList.Zip(unlocks))
            card.SetItemData(unlock);
        if (Feature is var (icon, name))
            unlockItemsList[^1].SetItemData(icon, name.Text);
        RecordShopEntries(unlocks);
    }

    private void RecordShopEntries(VGOIdentifier[] unlocks)
    {
        // A level that unlocks nothing in these layers leaves the notifications and the saved
        // level untouched.
        if (unlocks.Length == 0)
            return;
        var notifications = NotificationManager.Instance;
        // The saved level keeps a second showing of the same level from recording its unlocks
        // again.
        if (notifications.UserLevel < newLevel)
            Array.ForEach(unlocks, unlock => notifications.ShopNotification(unlock, ShopLayers, newLevel));
        notifications.SaveUserLevel(newLevel);
        SomeItemArrived();
    }

    private void RevealCards()
    {
        // The grid rests meanwhile, or it would centre each card that comes back among the few that have.
        LayoutController.Rebuild(grid.Node);
        grid.Enabled = gridFitter.Enabled = false;
        foreach (var (index, card) in unlockItemsList.Index())
        {
            // Under the window's node and as its last child, a card can grow over its neighbours
            // and outside the list; keeping its world placement stops it from jumping.
            card.Node.SetParent(Node, keepWorld: true);
            card.Node.SetAsLastSibling();
            Tween
                .Value(card.Node, 0, 1, FADE_TIME, alpha => card.Alpha = alpha)
                .After(index * REVEAL_GAP)
                .OnComplete(() => Grow(card.Node));
        }
        // Three cards give a wait of 6 seconds, and the last is done at 4 + 1.7 = 5.7, so the
        // scroll starts after all are back.
        Tween.Wait(Node, unlockItemsList.Count * REVEAL_GAP, ScrollToBottom);
    }

    private void Grow(Node card) =>
        Tween
            .Scale(card, Vector3.One * GrownScaleOf(card), GROW_TIME)
            .Eased(Ease.InOutSine)
            .OnComplete(() => Shrink(card));

    // A card near the edge of a narrow screen grows only as far as the screen lets it, about its own middle.
    private static float GrownScaleOf(Node card)
    {
        var rect = Canvas.ScreenRectOf(card);
        // An empty rectangle would make the reach zero and the division below meaningless, so the
        // full scale is used.
        if (rect.Width <= 0 || rect.Height <= 0)
            return GROWN_SCALE;
        var pivot = rect.Min + rect.Size * card.Pivot;
        var room = Vector2.Min(pivot - Screen.Rect.Min, Screen.Rect.Max - pivot);
        var reach = Vector2.Max(pivot - rect.Min, rect.Max - pivot);
        // A card 100 wide with its pivot centred 150 from the screen's left edge has a reach of 50
        // and room for 150, so it grows to 3 instead of 4. The lower bound of 1 keeps a card that
        // is partly off the screen from shrinking.
        return MathF.Max(1, MathF.Min(GROWN_SCALE, MathF.Min(room.X / reach.X, room.Y / reach.Y)));
    }

    private void Shrink(Node card)
    {
        // The sound marks the moment a card is fully grown, and is left out while the window is
        // minimized.
        if (!Minimized)
            bing?.Play();
        Tween.Scale(card, Vector3.One, SHRINK_TIME).Eased(Ease.InSine).OnComplete(() => PutBack(card));
    }

    private void PutBack(Node card)
    {
        card.SetParent(grid.Node, keepWorld: true);
        // Cards return in the order of the list, so putting each one last restores the order they
        // had before the reveal.
        card.SetAsLastSibling();
        card.LocalScale = Vector3.One;
    }

    // The reveals of the last level may still be going on unseen.
    private void WithdrawReveal(LevelUpUnlockItem card)
    {
        Tween.Cancel(card.Node);
        PutBack(card.Node);
    }

    /// <summary>
    /// Position 0 is the bottom of the list, and the tween starts from wherever the player has
    /// scrolled to.
    /// </summary>
    private void ScrollToBottom() =>
        Tween.Value(
            Node,
            scrollView.VerticalPosition,
            0,
            SCROLL_TIME,
            position => scrollView.VerticalPosition = position
        );
}
