namespace Okaro.UI.Windows;

/// <summary>
/// A comment as a bubble, in the chat's colours: the player's own on the right, another's on the left. The wall's
/// owner has a button on each comment of the wall to take it off. Everything in it is shown as it was written.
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

    public Color selfColor { get; set; } = new(0.72156864f, 0.7490196f, 0.74509805f, 1);
    public Color otherColor { get; set; } = new(1, 0.8901961f, 0.6509804f, 1);

    public LogicProxy.CommentInfo? Comment { get; private set; }

    /// <param name="onDelete">Takes the comment off the wall; null where the player may not.</param>
    public void SetData(LogicProxy.CommentInfo comment, UserInfo sender, Action? onDelete)
    {
        Comment = comment;
        var isOthers = comment.Sender != CurrentPlayer.UUID;
        senderText.Text = PlayerLook.NameOf(sender);
        commentText.Text = UIText.Literal(comment.Text);
        timeText.ShowTimeStamp(((double)comment.Time).GetLocalDateTime());
        bg.Color = isOthers ? otherColor : selfColor;
        mainLayout.ChildAlignment = childsLayout.ChildAlignment = isOthers
            ? Alignment.MiddleLeft
            : Alignment.MiddleRight;
        deleteButton.Rebind(onDelete);
        deleteButton.Node.SetActive(onDelete is not null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mainLayout = Node.Get<ColumnLayout>()!;
        (bg, childsLayout) = (Child<Image>("BG"), Child<ColumnLayout>("BG"));
        (senderText, commentText) = (Child<TextExtension>("SenderText"), Child<TextExtension>("CommentText"));
        timeText = Child<TextExtension>("TimeText");
        deleteButton = Child<Button>("DeleteButton");
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        deleteButton.Rebind(null);
    }
}
