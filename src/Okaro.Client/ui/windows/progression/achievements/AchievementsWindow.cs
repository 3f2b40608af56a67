/*
 * Lists the achievement timelines in a panel that slides in from the right and out again on
 * closing. Showing the window starts the slide and fills the rows from AchievementManager, and a
 * state-change event or a late load of the user's state fills them again. Until that state is
 * loaded, a loading sign stands on the panel and a flag makes the per-frame check retry. The nodes
 * are found once at creation, which has to come before the first showing.
 */
using Achievement = Okaro.Logic.AchievementSystem.AchievementManager.Achievement;

namespace Okaro.UI.Windows;

/// <summary>The side panel that lists the chains of achievements, those with a reward waiting on top.</summary>
public sealed class AchievementsWindow : WindowBase
{
    private const uint FIRST_LEVEL_THAT_CLOSES = 4;
    private const float FONT_FIX_DELAY = 0.01f;
    private const float TITLE_FIX_DELAY = 0.5f;

    private static readonly float panelSlideTime = 0.75f;

    private readonly List<AchievementItem> achievementItemsList = [];
    private Node sidePanel = null!;
    /// <summary>
    /// The width at creation, kept so that each showing sizes the panel from the same number and
    /// not from an earlier resize.
    /// </summary>
    private float drawnWidth;
    private Node contentPanel = null!;
    private ScrollView scrollView = null!;
    private UIArea area = null!;
    private Node? xpObject;
    private Node? hardCurrencyObj;
    private Node? softCurrencyObj;
    private bool awaitsState;

    /// <summary>How many rows fill the visible height of the list.</summary>
    public float AchievementItemCount { get; set; } = 3.5f;

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        NotificationManager.Instance.AchivmentSeen();
        // Looked up again on each showing and handed to the rows; any of the three may be null.
        xpObject = Node.FindDeep("UserLevelAmountPanel");
        hardCurrencyObj = Node.FindDeep("UserGemAmountPanel");
        softCurrencyObj = Node.FindDeep("UserCoinAmountPanel");
        CloseControl = CloseControls.ByWorldTap;
        area.Enabled = true;
        (contentPanel.AnchoredPosition, scrollView.Vertical) = (Vector2.Zero, true);

        // A slide-out that is still running would close this showing.
        Tween.Cancel(sidePanel);
        ResizePanel(sidePanel, HalfOfWindowAtLeast(drawnWidth));
        AnimateToScreen(sidePanel, WindowAnimateDirection.RightToLeft, panelSlideTime, Ease.Spring);
        AddAchievements(null);
        PlayAudio("SFX/AchievementOpen");
    }

    /// <summary>
    /// The area goes off at once, but base.Close runs only when the slide-out completes, so a Show
    /// that cancels the slide keeps the window open.
    /// </summary>
    public override void Close()
    {
        area.Enabled = false;
        Tween.Cancel(sidePanel);
        AnimateOutScreen(sidePanel, CloseWindowAnimateTime, Ease.Spring, base.Close);
        UIHelper.Instance.RemoveLoading(sidePanel);
    }

    /// <summary>Fills every row again, whichever achievement has changed.</summary>
    public void AddAchievements(Achievement? achievement)
    {
        awaitsState = !AchievementManager.Instance.IsUserStateLoaded;
        if (awaitsState)
        {
            UIHelper.Instance.AddLoading(sidePanel);
            return;
        }

        UIHelper.Instance.RemoveLoading(sidePanel);
        achievementItemsList.Fill(
            contentPanel,
            AchievementManager.Instance.Timelines,
            (row, timeline) =>
            {
                // With 3.5 rows, a view 700 high gives rows of 200 and leaves half a row at the
                // bottom. A changed count takes effect at the next fill.
                row.SetHeight(scrollView.Node.Size.Y / AchievementItemCount);
                row.SetData(timeline, xpObject, hardCurrencyObj, softCurrencyObj);
            }
        );
        DelayedCall(FixFontSizes, FONT_FIX_DELAY);
    }

    /// <summary>
    /// Level 3 leaves the panel open; level 4 and above close it.
    /// </summary>
    public void OnLevelUpHappened(uint level)
    {
        if (level >= FIRST_LEVEL_THAT_CLOSES)
            Close();
    }

    /// <summary>
    /// Descriptions come first and titles half a second later, about 0.51 seconds after a fill.
    /// Each pass reads the rows present when it runs.
    /// </summary>
    public void FixFontSizes()
    {
        FontSizeOptimizer(TextsOf(row => row.achieveDescriptionText));
        DelayedCall(() => FontSizeOptimizer(TextsOf(row => row.achieveTitleText)), TITLE_FIX_DELAY);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (sidePanel, contentPanel) = (Child("SidePanel"), Child("AchievesContentPanel"));
        drawnWidth = sidePanel.Size.X;
        scrollView = Child<ScrollView>("AchievesPanel");
        area = Node.Get<UIArea>()!;
        Bind("CloseButton", Close);
        RequireUserStats(WidgetBase.Alignments.TopLeft);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<Achievement>(AchievementEvents.ACHIEVEMENT_STATE_CHANGED, AddAchievements);
        EventManager.AddListener<uint>(UserEvents.LEVEL_UP, OnLevelUpHappened);
    }

    /// <summary>
    /// Mirrors OnActivate: a listener added there must be removed here, or it would still be called
    /// while the window is inactive.
    /// </summary>
    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<Achievement>(AchievementEvents.ACHIEVEMENT_STATE_CHANGED, AddAchievements);
        EventManager.RemoveListener<uint>(UserEvents.LEVEL_UP, OnLevelUpHappened);
    }

    protected override void OnFrame()
    {
        base.OnFrame();

        // Nothing announces the state, which comes a little after the farm.
        if (awaitsState && AchievementManager.Instance.IsUserStateLoaded)
            AddAchievements(null);
        // Checked on every frame, so a main menu that opens while this window runs is closed
        // again.
        if (MainMenuWindow.Instance.isOpen)
            MainMenuWindow.Instance.Close();
    }

    private TextExtension[] TextsOf(Func<AchievementItem, TextExtension> text) =>
        [.. achievementItemsList.Select(text)];
}
