namespace Okaro.UI.Windows;

/// <summary>
/// A comment as a bubble, in the chat's colours: the player's own on the right, another's on the left. A bin takes it
/// off where the player may, with one word whoever wrote it.
/// Everything in it is shown as it was written, each line from the side that its own language starts at.
/// </summary>
public sealed class CommentItem : PooledCell<CommentItem>
{
    private TextExtension senderText = null!;
    private TextExtension commentText = null!;
    private TextExtension timeText = null!;
    private Image bg = null!;
    private ColumnLayout mainLayout = null!;
    private ColumnLayout childsLayout = null!;
    private Button deleteButton = null!;
    private TextExtension deleteText = null!;
    private SettledLayouts layouts = null!;

    public Color selfColor { get; set; } = new(0.72156864f, 0.7490196f, 0.74509805f, 1);
    public Color otherColor { get; set; } = new(1, 0.8901961f, 0.6509804f, 1);

    /// <summary>The bin's word, on one's own comment and on another's alike.</summary>
    public StringID deleteLabel { get; set; }

    public LogicProxy.CommentInfo? Comment { get; private set; }

    /// <param name="onDelete">Takes the comment off the wall, where the bin stands.</param>
    public void SetData(LogicProxy.CommentInfo comment, UserInfo sender, bool hasBin, Action onDelete)
    {
        Comment = comment;
        layouts.Unsettle();
        var isOthers = comment.Sender != CurrentPlayer.UUID;
        senderText.Text = PlayerLook.NameOf(sender);
        commentText.Text = UIText.Literal(comment.Text);
        timeText.ShowTimeStamp(((double)comment.Time).GetLocalDateTime());
        bg.Color = isOthers ? otherColor : selfColor;
        mainLayout.ChildAlignment = childsLayout.ChildAlignment = isOthers
            ? Alignment.MiddleLeft
            : Alignment.MiddleRight;
        deleteButton.Rebind(hasBin ? onDelete : null);
        deleteButton.Node.SetActive(hasBin);
        if (hasBin)
            deleteText.Localize(deleteLabel);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mainLayout = Node.Get<ColumnLayout>()!;
        (bg, childsLayout) = (Child<Image>("BG"), Child<ColumnLayout>("BG"));
        (senderText, commentText) = (Child<TextExtension>("SenderText"), Child<TextExtension>("CommentText"));
        timeText = Child<TextExtension>("TimeText");
        deleteButton = Child<Button>("DeleteButton");
        deleteText = Child<TextExtension>("DeleteButton/Text");
        layouts = new(Node, senderText, commentText, timeText, deleteText);
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        layouts.Follow();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        deleteButton.Rebind(null);
    }
}
