namespace Okaro.UI.Windows;

/// <summary>
/// The comment wall. On the player's own farm it lists who wrote beside the comments, and offers no field: one answers a
/// visitor on the visitor's farm. On another farm it is one view with a field and a send button.
/// </summary>
public sealed partial class CommentWindow : WindowBase
{
    private const float MESSAGES_DELAY = 0.1f;

    private static readonly Vector2 singleMinAnchor = new(0.06f, 0.13f);
    private static readonly Vector2 singleMaxAnchor = new(0.76f, 0.83f);
    private static readonly Vector2 multiMinAnchor = new(0.15f, 0.13f);
    private static readonly Vector2 multiMaxAnchor = new(0.85f, 0.83f);

    private readonly List<CommentItem> commentsList = [];
    private readonly List<ConversationItem> conversationList = [];
    private Node viewCommentPanel = null!;
    private Node senderPanel = null!;
    private Node multiBG = null!;
    private Node singleBG = null!;
    private Node senderMaskPanel = null!;
    private InputField commentInputField = null!;
    private Button sendCommentButton = null!;
    private Node commentsContentPanel = null!;
    private Node commentsMaskPanel = null!;
    private Node conversationsContentPanel = null!;
    private Node helpPanel = null!;
    private Node answerHint = null!;
    private ScrollView commentsScroll = null!;
    private ReadingSide[] readingSides = [];
    private LengthCount lengthCount = null!;
    private TextExtension waitingNote = null!;
    private Layout layout = Layout.Neither;

    private enum Layout
    {
        OwnFarm,
        Visit,
        Neither,
    }

    public IReadOnlyList<CommentItem> Comments => commentsList;
    public IReadOnlyList<ConversationItem> Conversations => conversationList;

    /// <summary>Whether the window shows the player's own wall, on which new comments are read as they come.</summary>
    public bool ShowsOwnWall => layout == Layout.OwnFarm;

    /// <summary>The red toast when a comment is refused, as when one writes faster than the chat allows.</summary>
    public StringID commentRefusedText { get; set; }

    /// <summary>The red toast when the wall is full of its owner's friends' and clanmates' comments.</summary>
    public StringID wallFullText { get; set; }

    /// <summary>The note over the send button, with "%%" the number of comments that wait for the one on its way.</summary>
    public StringID waitingID { get; set; }

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        CloseControl = CloseControls.ByWorldTap;
        Array.ForEach(readingSides, side => side.Follow());
        Arrange(
            GameController.CurrentState switch
            {
                GameControllerBase.States.WatchSelf => Layout.OwnFarm,
                GameControllerBase.States.WatchOther => Layout.Visit,
                _ => Layout.Neither,
            }
        );
        if (ShowsOwnWall)
            WallNews.Read();
        DelayedCall(ShowMessages, MESSAGES_DELAY);
    }

    /// <summary>Asks for the wall, once the window has opened.</summary>
    public void ShowMessages() => LoadWall();

    protected override void OnCreate()
    {
        base.OnCreate();
        CommentItem.Pool.Factory = new CellFactory<CommentItem>();
        ConversationItem.Pool.Factory = new CellFactory<ConversationItem>();
        viewCommentPanel = Child("ViewCommentPanel");
        senderPanel = Child("SenderPanel");
        (multiBG, singleBG) = (Child("MultiBG"), Child("SingleBG"));
        senderMaskPanel = Child("SenderMaskPanel");
        commentInputField = Child<InputField>("CommentInputField");
        commentInputField.CharacterLimit = ChatSystem.ChatLimits.MaxLineLength;
        commentInputField.ValueChanged.Add(_ => FollowInput());
        commentInputField.Submitted.Add(_ => SendAndWriteOn());
        sendCommentButton = Child<Button>("SendCommentButton");
        commentsContentPanel = Child("CommentsContentPanel");
        commentsMaskPanel = Child("CommentsMaskPanel");
        commentsScroll = commentsMaskPanel.Get<ScrollView>()!;
        conversationsContentPanel = Child("ConversationsContentPanel");
        helpPanel = Child("HelpPanel");
        answerHint = Child("AnswerHint");
        waitingNote = Child<TextExtension>("WaitingNote");
        lengthCount = new(
            Child<TextExtension>("CommentLengthText"),
            Child("CommentInputField/Area"),
            ChatSystem.ChatLimits.MaxLineLength
        );
        // The paper plane flies the way that the line is read.
        readingSides = [new(Child("Layout")), new(sendCommentButton.Node, "Icon")];
        Bind("HelpButton", () => helpPanel.SetActive(!helpPanel.ActiveSelf));
        Bind("CloseButton", Close);
        AddListenerToButtonClick(sendCommentButton, OnSendCommentButtonClick);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        helpPanel.SetActive(false);
        EventManager.AddListener(UserEvents.COMMENTS_CHANGED, OnCommentsChanged);
        ServerInfo.Instance.OnConnectionRestore += OnCommentsChanged;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener(UserEvents.COMMENTS_CHANGED, OnCommentsChanged);
        ServerInfo.Instance.OnConnectionRestore -= OnCommentsChanged;
    }

    private void Arrange(Layout shown)
    {
        layout = shown;
        var own = layout == Layout.OwnFarm;
        senderPanel.SetActive(own);
        multiBG.SetActive(own);
        singleBG.SetActive(layout == Layout.Visit);
        commentInputField.Node.SetActive(layout == Layout.Visit);
        sendCommentButton.Node.SetActive(layout == Layout.Visit);
        answerHint.SetActive(own);
        var (min, max) = own ? (multiMinAnchor, multiMaxAnchor) : (singleMinAnchor, singleMaxAnchor);
        (viewCommentPanel.AnchorMin, viewCommentPanel.AnchorMax) = UIText.IsRightToLeft
            ? (min with { X = 1 - max.X }, max with { X = 1 - min.X })
            : (min, max);
        wallComments = shownComments = [];
        conversation = UUID.Invalid;
        commentsList.Resize(0);
        conversationList.Resize(0);
        FollowInput();
    }
}
