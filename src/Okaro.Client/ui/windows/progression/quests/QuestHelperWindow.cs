namespace Okaro.UI.Windows;

/// <summary>A bar that names the next objective of a quest, and opens the book on it.</summary>
public sealed class QuestHelperWindow : WindowBase
{
    private const float EXTENDED_ANCHOR = 0.58f;

    // Between the rail's end and the button in the corner.
    private const float CORNER_GAP = 16;

    public float duration = 0.5f;

    private TextExtension ballonText = null!;
    private OpacityGroup lightBorder = null!;
    private QuestSentences sentences = null!;
    private HudFollowingBar bar = null!;
    private Node rail = null!;
    private OpacityGroup railShown = null!;
    private float railInset;
    private Quest? currentQuest;

    public static QuestHelperWindow Instance => Kept2D<QuestHelperWindow>();

    public StringID TakeRewardStringID { get; set; }

    /// <summary>The sentences of the order board's experience and coins, which the bar words in its own way.</summary>
    public StringID xsID { get; set; }
    public StringID sstringID { get; set; }

    public bool IsShowing { get; private set; }

    /// <summary>Takes the quest; without one it closes.</summary>
    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        currentQuest = Argument<Quest?>(arguments, 0, null);
        if (currentQuest is null)
        {
            Close();
            return;
        }

        // It is refreshed at any moment, and must not come to lie over the window that the player is using.
        Node.SetAsFirstSibling();
        WriteHint();
        Tween.Cancel(ballonText.Node);
        lightBorder.Alpha = 0;
        Tween.Value(ballonText.Node, 0, 1, duration, alpha => lightBorder.Alpha = alpha);
        bar.FollowHud();
        KeepClearOfTheCorner();
        KeepClearOfTheLevelUp();
        IsShowing = true;
    }

    public override void Close()
    {
        base.Close();
        Tween.Cancel(ballonText.Node);
        (currentQuest, IsShowing) = (null, false);
    }

    protected override void OnLanguageChanged() => WriteHint();

    protected override void OnCreate()
    {
        base.OnCreate();
        ballonText = Child<TextExtension>("BallonText");
        lightBorder = Child<OpacityGroup>("LightBorder");
        sentences = Child<QuestSentences>("Sentences");
        (sentences.xsstringID, sentences.softstringID) = (xsID, sstringID);
        bar = new HudFollowingBar(Child("MainPanel"), ballonText.Node, EXTENDED_ANCHOR);
        rail = Child("Rail");
        railShown = rail.GetOrAdd<OpacityGroup>();
        railInset = rail.OffsetMax.X;
        Bind("Arrow", OnHelpButtonClick);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        bar.StartListening();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        bar.StopListening();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsShowing)
            return;
        KeepClearOfTheCorner();
        KeepClearOfTheLevelUp();
    }

    /// <summary>
    /// The rail ends a gap before the friends' button, wherever the shape of the screen puts it, and before the dock's
    /// beside it while that stands, as it does at any level once the view has left the farm, so that the bar never lies
    /// over the way home.
    /// </summary>
    private void KeepClearOfTheCorner()
    {
        var end = MainMenuWindow.Instance.CornerButtonEdge is { } edge
            ? Math.Min(1, (edge - CORNER_GAP) / Screen.Width)
            : 1;
        if (rail.AnchorMax.X == end)
            return;
        rail.AnchorMax = new Vector2(end, rail.AnchorMax.Y);
        rail.OffsetMax = new Vector2(end < 1 ? 0 : railInset, rail.OffsetMax.Y);
    }

    /// <summary>
    /// The level-up window reaches down to the bottom of the screen, its button over the rail: the bar stays away while
    /// that window is up, and comes back with it gone.
    /// </summary>
    private void KeepClearOfTheLevelUp()
    {
        var away = WindowsManager.Instance.FindWindow(nameof(NotificationLevelUpWindow)) is { IsUp: true };
        (railShown.Alpha, railShown.BlocksRaycasts) = (away ? 0 : 1, !away);
    }

    // At once, and not by the job that applies writes: the bar shows its words as it appears.
    private void WriteHint()
    {
        var hint =
            currentQuest is { IsDone: false } && currentQuest.Parts.FirstOrDefault(part => !part.IsDone) is { } next
                ? GetProperQuestPartHint(next)
                : TakeRewardStringID.Text;
        ballonText.Text = hint;
        ballonText.Show(hint);
    }

    private string GetProperQuestPartHint(QuestPart part) => sentences.Describe(part, highlightValues: true);

    private void OnHelpButtonClick()
    {
        if (currentQuest is not null)
            WindowsManager.Instance.Load2DWindow<QuestWindow>().Show(currentQuest.ID);
    }
}
