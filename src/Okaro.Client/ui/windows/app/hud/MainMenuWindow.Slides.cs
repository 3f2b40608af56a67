/*
 * Slides the HUD's panels between their places on the screen and off it by moving their anchors.
 * FindSlidingPanels looks up the nodes and builds one track for each moving panel, holding its
 * inside and outside corners and the two setters that apply them. AnimateObjectsToScreen and
 * CloseWithAnimate both go through Slide, which tweens a single share from 0 (outside) to 1
 * (inside) or back, and PlacePanels turns that share into anchors for all tracks.
 * isCompletlyInside tells the other parts of the class when the panels are at rest on the screen.
 */
namespace Okaro.UI.Windows;

// Where each panel stands on the screen and off it, and the slide between the two.
public sealed partial class MainMenuWindow
{
    private const float NARROW_SCREEN_RATIO = 1.6f;

    /// <summary>
    /// Anchors are shares of the parent's size, with x growing to the right and y upwards. This
    /// button rests 1% to 6% from the left and leaves over the top left corner, as its outside x is
    /// below 0 and its outside y above 1.
    /// </summary>
    private static readonly Vector2 SettingInsideMin = new(0.01f, 0.9f);
    private static readonly Vector2 SettingInsideMax = new(0.06f, 0.98f);
    private static readonly Vector2 SettingOutsideMin = new(-0.07f, 1.04f);
    private static readonly Vector2 SettingOutsideMax = new(-0.02f, 1.1f);

    private static readonly Vector2 LevelStatInsideMin = new(0.33f, 0.86f);
    /// <summary>
    /// Takes the place of LevelStatInsideMin once ratioFix is set. The two hold the same values, so
    /// a new place for the plate must be set in both to apply at every screen shape.
    /// </summary>
    private static readonly Vector2 LevelStatInsideMinFixed = new(0.33f, 0.86f);
    private static readonly Vector2 LevelStatInsideMax = new(0.66f, 0.98f);
    /// <summary>
    /// The x range is the same as inside, so the plate moves straight up.
    /// </summary>
    private static readonly Vector2 LevelStatOutsideMin = new(0.33f, 1.02f);
    private static readonly Vector2 LevelStatOutsideMax = new(0.66f, 1.14f);

    private static readonly Vector2 CoinResourceInsideMin = new(0.8f, 0.93f);
    private static readonly Vector2 CoinResourceInsideMax = new(0.98f, 0.98f);
    /// <summary>
    /// The y range stays, so the purse leaves to the right. It also narrows on the way, from a
    /// width of 0.18 to 0.08.
    /// </summary>
    private static readonly Vector2 CoinResourceOutsideMin = new(1.03f, 0.93f);
    private static readonly Vector2 CoinResourceOutsideMax = new(1.11f, 0.98f);

    /// <summary>
    /// Sits under the coins with a gap of 0.02, from 0.91 to 0.93; moving one row calls for moving
    /// the other.
    /// </summary>
    private static readonly Vector2 GemResourceInsideMin = new(0.8f, 0.86f);
    private static readonly Vector2 GemResourceInsideMax = new(0.98f, 0.91f);
    private static readonly Vector2 GemResourceOutsideMin = new(1.03f, 0.86f);
    private static readonly Vector2 GemResourceOutsideMax = new(1.11f, 0.91f);

    private static readonly Vector2 FriendsInsideMin = new(0.92f, 0.01f);
    private static readonly Vector2 FriendsInsideMax = new(0.99f, 0.13f);
    private static readonly Vector2 FriendsOutsideMin = new(1.02f, -0.14f);
    private static readonly Vector2 FriendsOutsideMax = new(1.11f, -0.02f);

    private static readonly Vector2 EventsInsideMin = new(0.92f, 0.15f);
    private static readonly Vector2 EventsInsideMax = new(0.99f, 0.27f);
    /// <summary>
    /// The same place as the friends button's outside corners: the two stand one above the other
    /// inside and come together past the bottom right corner.
    /// </summary>
    private static readonly Vector2 EventsOutsideMin = new(1.02f, -0.14f);
    private static readonly Vector2 EventsOutsideMax = new(1.11f, -0.02f);

    // The dock's button slides with the rest, so its bottom edge stays below its top while it is off the screen.
    private static readonly Vector2 ShipIconInsideMin = new(0.8f, 0.02f);
    private static readonly Vector2 ShipIconInsideMax = new(0.88f, 0.14f);
    /// <summary>
    /// Same x as inside, so the button drops straight down.
    /// </summary>
    private static readonly Vector2 ShipIconOutsideMin = new(0.8f, -0.14f);
    private static readonly Vector2 ShipIconOutsideMax = new(0.88f, -0.02f);

    private static readonly Vector2 ShopInsideMin = new(0.01f, 0.01f);
    private static readonly Vector2 ShopInsideMax = new(0.09f, 0.14f);
    private static readonly Vector2 ShopOutsideMin = new(-0.09f, -0.14f);
    private static readonly Vector2 ShopOutsideMax = new(-0.02f, -0.02f);

    private static readonly Vector2 QuestInsideMin = new(0.01f, 0.16f);
    private static readonly Vector2 QuestInsideMax = new(0.09f, 0.29f);
    /// <summary>
    /// Its top stays above the screen's bottom edge at 0.1, so it is the negative x that takes this
    /// button out of sight.
    /// </summary>
    private static readonly Vector2 QuestOutsideMin = new(-0.09f, -0.02f);
    private static readonly Vector2 QuestOutsideMax = new(-0.02f, 0.1f);

    private static readonly Vector2 ConversationInsideMin = new(0.1f, 0.85f);
    private static readonly Vector2 ConversationInsideMax = new(0.185f, 0.99f);
    /// <summary>
    /// Here it is the y above 1 that hides the button, since its right side at 0.075 is still
    /// within the screen's width.
    /// </summary>
    private static readonly Vector2 ConversationOutsideMin = new(-0.01f, 1.01f);
    private static readonly Vector2 ConversationOutsideMax = new(0.075f, 1.09f);

    private static readonly Vector2 specialOfferInsideMin = new(0.8f, 0.75f);
    private static readonly Vector2 specialOfferInsideMax = new(0.97f, 0.82f);
    private static readonly Vector2 specialOfferOutSideMin = new(1.03f, 0.75f);
    private static readonly Vector2 specialOfferOutSideMax = new(1.1f, 0.82f);

    private Node settingPanel = null!;
    private Node userLevelStatPanel = null!;
    private Node coinResourcePanel = null!;
    private Node gemResourcePanel = null!;
    private Node friendsPanel = null!;
    private Node eventsPanel = null!;
    /// <summary>
    /// ShowDockButton switches this node on and off, while the slide moves its anchors whether it
    /// is on or not.
    /// </summary>
    private Node shipPanel = null!;
    private Node shopPanel = null!;
    private Node questPanel = null!;
    private Node conversationPanel = null!;
    /// <summary>
    /// The same node that the offer's badge is shown and hidden by. Its anchors move even while it
    /// is hidden, so it is in place when an offer turns up.
    /// </summary>
    private Node specialOfferPanel = null!;
    private Node canvasTransform = null!;

    /// <summary>
    /// Empty until FindSlidingPanels has run; before that PlacePanels moves nothing.
    /// </summary>
    private Track[] tracks = [];
    /// <summary>
    /// The latest slide, kept so that the next one can cancel it.
    /// </summary>
    private Tween? slide;
    private bool ratioFix;

    /// <summary>
    /// True from the end of a slide in to the start of a slide out. MeasureFrame and the quest
    /// arrow wait for it, so that neither works from panels in motion.
    /// </summary>
    public bool isCompletlyInside { get; private set; }

    public void AnimateObjectsToScreen(Action? onComplete) =>
        Slide(from: 0, to: 1, ShowWindowAnimateTime).OnComplete(() => isCompletlyInside = true).OnComplete(onComplete);

    public override void CloseWithAnimate(Action? onComplete)
    {
        // Lowered before the panels move, so that MeasureFrame keeps the frame it last laid.
        isCompletlyInside = false;
        // The slide in does not bring this mark back; it takes another call of ShowEventsAlarm.
        eventsAlarm.SetActive(false);
        Slide(from: 1, to: 0, CloseWindowAnimateTime).OnComplete(onComplete);
    }

    /// <summary>
    /// Once set it stays set through later checks. A 4:3 screen gives 1.33 and counts as narrow;
    /// 16:9 gives 1.78 and does not.
    /// </summary>
    public void RatioCheck() =>
        ratioFix |= SystemInfo.PhysicalScreenSize.X / SystemInfo.PhysicalScreenSize.Y < NARROW_SCREEN_RATIO;

    /// <summary>
    /// This and the setters below are handed to the tracks as delegates, and each moves one corner
    /// of one panel. They read the panel's field when called, so the nodes must be found before the
    /// first slide.
    /// </summary>
    public void UpdateSettingMinAnchor(Vector2 anchor) => settingPanel.AnchorMin = anchor;

    public void UpdateSettingMaxAnchor(Vector2 anchor) => settingPanel.AnchorMax = anchor;

    public void UpdateLevelStatMinAnchor(Vector2 anchor) => userLevelStatPanel.AnchorMin = anchor;

    public void UpdateLevelStatMaxAnchor(Vector2 anchor) => userLevelStatPanel.AnchorMax = anchor;

    public void UpdateCoinResourceMinAnchor(Vector2 anchor) => coinResourcePanel.AnchorMin = anchor;

    public void UpdateCoinResourceMaxAnchor(Vector2 anchor) => coinResourcePanel.AnchorMax = anchor;

    public void UpdateGemResourceMinAnchor(Vector2 anchor) => gemResourcePanel.AnchorMin = anchor;

    public void UpdateGemResourceMaxAnchor(Vector2 anchor) => gemResourcePanel.AnchorMax = anchor;

    public void UpdateFriendsMinAnchor(Vector2 anchor) => friendsPanel.AnchorMin = anchor;

    public void UpdateFriendsMaxAnchor(Vector2 anchor) => friendsPanel.AnchorMax = anchor;

    public void UpdateEventsMinAnchor(Vector2 anchor) => eventsPanel.AnchorMin = anchor;

    public void UpdateEventsMaxAnchor(Vector2 anchor) => eventsPanel.AnchorMax = anchor;

    public void UpdateShipMinAnchor(Vector2 anchor) => shipPanel.AnchorMin = anchor;

    public void UpdateShipMaxAnchor(Vector2 anchor) => shipPanel.AnchorMax = anchor;

    public void UpdateShopMinAnchor(Vector2 anchor) => shopPanel.AnchorMin = anchor;

    public void UpdateShopMaxAnchor(Vector2 anchor) => shopPanel.AnchorMax = anchor;

    public void UpdateQuestMinAnchor(Vector2 anchor) => questPanel.AnchorMin = anchor;

    public void UpdateQuestMaxAnchor(Vector2 anchor) => questPanel.AnchorMax = anchor;

    public void UpdateConversationMinAnchor(Vector2 anchor) => conversationPanel.AnchorMin = anchor;

    public void UpdateConversationMaxAnchor(Vector2 anchor) => conversationPanel.AnchorMax = anchor;

    public void UpdateSpecialMinAnchor(Vector2 anchor) => specialOfferPanel.AnchorMin = anchor;

    public void UpdateSpecialMaxAnchor(Vector2 anchor) => specialOfferPanel.AnchorMax = anchor;

    private void FindSlidingPanels()
    {
        (settingPanel, userLevelStatPanel) = (Child("Setting_Button"), Child("UserLevelStat_Panel"));
        (coinResourcePanel, gemResourcePanel) = (Child("CoinResource_Image"), Child("GemResource_Image"));
        (friendsPanel, eventsPanel, shipPanel) = (
            Child("Friends_Button"),
            Child("Events_Button"),
            Child("ShipIconPanel")
        );
        (shopPanel, questPanel) = (Child("Shop_Button"), Child("Quests_Button"));
        (conversationPanel, specialOfferPanel) = (Child("Conversations_Button"), Child("EventRemainTimePanel"));
        // Tracks is a lazy iterator; spreading it into an array builds the tracks once, and not
        // again at each step of a slide.
        tracks = [.. Tracks()];
    }

    /// <summary>
    /// A new panel needs an entry here, with both its setters, or it stays where the layout put it
    /// while the rest slide.
    /// </summary>
    private IEnumerable<Track> Tracks()
    {
        yield return new(SettingInsideMin, SettingInsideMax, SettingOutsideMin, SettingOutsideMax)
        {
            Min = UpdateSettingMinAnchor,
            Max = UpdateSettingMaxAnchor,
        };
        yield return new(LevelStatInsideMin, LevelStatInsideMax, LevelStatOutsideMin, LevelStatOutsideMax)
        {
            Min = UpdateLevelStatMinAnchor,
            Max = UpdateLevelStatMaxAnchor,
            NarrowInsideMin = LevelStatInsideMinFixed,
        };
        yield return new(CoinResourceInsideMin, CoinResourceInsideMax, CoinResourceOutsideMin, CoinResourceOutsideMax)
        {
            Min = UpdateCoinResourceMinAnchor,
            Max = UpdateCoinResourceMaxAnchor,
        };
        yield return new(GemResourceInsideMin, GemResourceInsideMax, GemResourceOutsideMin, GemResourceOutsideMax)
        {
            Min = UpdateGemResourceMinAnchor,
            Max = UpdateGemResourceMaxAnchor,
        };
        yield return new(FriendsInsideMin, FriendsInsideMax, FriendsOutsideMin, FriendsOutsideMax)
        {
            Min = UpdateFriendsMinAnchor,
            Max = UpdateFriendsMaxAnchor,
        };
        yield return new(EventsInsideMin, EventsInsideMax, EventsOutsideMin, EventsOutsideMax)
        {
            Min = UpdateEventsMinAnchor,
            Max = UpdateEventsMaxAnchor,
        };
        yield return new(ShopInsideMin, ShopInsideMax, ShopOutsideMin, ShopOutsideMax)
        {
            Min = UpdateShopMinAnchor,
            Max = UpdateShopMaxAnchor,
        };
        yield return new(QuestInsideMin, QuestInsideMax, QuestOutsideMin, QuestOutsideMax)
        {
            Min = UpdateQuestMinAnchor,
            Max = UpdateQuestMaxAnchor,
        };
        yield return new(ConversationInsideMin, ConversationInsideMax, ConversationOutsideMin, ConversationOutsideMax)
        {
            Min = UpdateConversationMinAnchor,
            Max = UpdateConversationMaxAnchor,
        };
        yield return new(ShipIconInsideMin, ShipIconInsideMax, ShipIconOutsideMin, ShipIconOutsideMax)
        {
            Min = UpdateShipMinAnchor,
            Max = UpdateShipMaxAnchor,
        };
        yield return new(specialOfferInsideMin, specialOfferInsideMax, specialOfferOutSideMin, specialOfferOutSideMax)
        {
            Min = UpdateSpecialMinAnchor,
            Max = UpdateSpecialMaxAnchor,
        };
    }

    // A slide-out that ran on would close a HUD that has been shown again meanwhile.
    private Tween Slide(float from, float to, float seconds)
    {
        slide?.Cancel();
        // The panels jump to the starting place at once, wherever a cancelled slide had left them:
        // closing halfway through an opening first puts them fully inside.
        PlacePanels(from);
        // PlacePanels does not clamp the share, so an easing that runs past 0 or 1 carries the
        // panels past their places for a moment.
        return slide = Tween.Value(Node, from, to, seconds, PlacePanels).Eased(Ease.Spring);
    }

    private void PlacePanels(float inside)
    {
        foreach (var track in tracks)
        {
            // ratioFix is read at each step, so a change during a slide shows at the next one.
            // Tracks without a narrow corner keep their usual one.
            var insideMin = ratioFix ? track.NarrowInsideMin ?? track.InsideMin : track.InsideMin;
            // A straight line from outside to inside. For the coins' left side at a share of 0.5:
            // 1.03 + (0.8 - 1.03) * 0.5 = 0.915; at 0 it is 1.03 and at 1 it is 0.8.
            track.Min(track.OutsideMin + (insideMin - track.OutsideMin) * inside);
            track.Max(track.OutsideMax + (track.InsideMax - track.OutsideMax) * inside);
        }
    }

    /// <summary>
    /// One panel's two resting places, each given by its lower left (Min) and upper right (Max)
    /// anchor. The setters are required, so a track without them does not compile and PlacePanels
    /// can call them unchecked.
    /// </summary>
    private sealed record Track(Vector2 InsideMin, Vector2 InsideMax, Vector2 OutsideMin, Vector2 OutsideMax)
    {
        public required Action<Vector2> Min { get; init; }
        public required Action<Vector2> Max { get; init; }
        /// <summary>
        /// Null means that the panel rests at InsideMin on narrow screens too. There is no such
        /// choice for the upper right corner.
        /// </summary>
        public Vector2? NarrowInsideMin { get; init; }
    }
}
