namespace Okaro.UI.Windows;

// What the wall holds, the newest first. On a visit, what the player and the farm's owner have written to each other,
// and a comment for the owner. At home, those who wrote, the latest first, and the conversation with the one picked.
// One deletes what one wrote, and at home also removes what others left there.
public sealed partial class CommentWindow
{
    private const float CONVERSATION_HEIGHT = 104;

    /// <summary>
    /// The most comment rows made in a frame, so that a full wall opens without a stutter. The first few come one a
    /// frame, and then one more each frame, since the first rows are the first to show letters that nothing has drawn.
    /// </summary>
    private const int ROWS_A_FRAME = 10;

    private const int ROWS_ALONE = 4;

    private readonly Dictionary<UUID, UserInfo> people = [];
    private LogicProxy.CommentInfo[] wallComments = [];

    /// <summary>What the view shows, the newest first.</summary>
    private LogicProxy.CommentInfo[] shownComments = [];
    private UUID wallOwner = UUID.Invalid;
    private UUID conversation = UUID.Invalid;
    private bool isSending;

    /// <summary>Comments written while the one before was on its way, oldest first, each for the wall it was written on.</summary>
    private readonly List<WaitingComment> waiting = [];
    private int rowsThisFrame;

    /// <summary>Whom the comment being written is for: the farm's owner on a visit; nobody at home.</summary>
    public UUID Addressee => layout == Layout.Visit ? wallOwner : UUID.Invalid;

    /// <summary>
    /// Sends what is written, and leaves the field empty for the next comment. One written while the one before is on
    /// its way waits behind it, and goes when that one is answered or late; one that is refused comes back to the field.
    /// </summary>
    public void OnSendCommentButtonClick()
    {
        var text = commentInputField.Text.Trim();
        if ((text.Length == 0 && waiting.Count == 0) || !IsSomeone(Addressee))
            return;
        if (text.Length > 0)
            waiting.Add(new(Addressee, text));
        commentInputField.Text = "";
        if (isSending)
            FollowInput();
        else
            SendNext();
    }

    private void SendNext()
    {
        if (waiting.Count == 0)
            return;
        var comment = waiting[0];
        waiting.RemoveAt(0);
        isSending = true;
        FollowInput();
        var isLate = false;
        LogicProxy
            .Send_Comment(CurrentPlayer.UUID, comment.To, comment.Text)
            .OnTimeout(_ =>
            {
                isLate = true;
                OnAnswered();
                SendNext();
            })
            .OnFinalized(result => OnSent(result, comment, isLate));
    }

    /// <summary>Enter sends, and the field keeps the keyboard, so what is typed next is the next comment.</summary>
    private void SendAndWriteOn()
    {
        OnSendCommentButtonClick();
        commentInputField.Focus();
    }

    /// <summary>
    /// Shows the walls again as they are now, when another has written on them or taken a comment off, and when the
    /// line comes back: what the wall showed stays until the answer, and one that a dropped line left unread is read.
    /// </summary>
    private void OnCommentsChanged()
    {
        if (Node.ActiveSelf)
            LoadWall();
    }

    /// <summary>Picks whose conversation the wall shows at home.</summary>
    public void Pick(UUID sender)
    {
        conversation = sender;
        ShowConversation();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (commentsList.Count < shownComments.Length)
            AddRows();
    }

    private void LoadWall()
    {
        wallOwner = layout switch
        {
            Layout.OwnFarm => CurrentPlayer.UUID,
            Layout.Visit => MapLoader.Instance.CurrentLoaded,
            _ => UUID.Invalid,
        };
        var owner = wallOwner;
        if (IsSomeone(owner))
            LogicProxy
                .Get_Comments(CurrentPlayer.UUID, owner)
                .OnFinalized(result =>
                {
                    if (owner == wallOwner)
                        OnWall(result);
                });
    }

    private void OnWall(LogicProxy.GetCommentsResult result)
    {
        if (!Node.ActiveSelf || !result.IsAvailable)
            return;
        wallComments = result.Comments;
        people.Clear();
        people[CurrentPlayer.UUID] = UserManager.Instance.User.Info;
        foreach (var user in result.Users)
            people[user.UUID] = user;
        if (layout == Layout.OwnFarm)
            ShowSenders(result.Users);
        ShowConversation();
        FollowInput();
    }

    private void ShowSenders(UserInfo[] senders)
    {
        if (!Array.Exists(senders, sender => sender.UUID == conversation))
            conversation = senders is [var latest, ..] ? latest.UUID : UUID.Invalid;
        conversationList.Fill(
            conversationsContentPanel,
            senders,
            (row, sender) => row.SetData(() => Pick(sender.UUID), sender, CONVERSATION_HEIGHT)
        );
    }

    private void ShowConversation()
    {
        foreach (var row in conversationList)
            row.ShowPicked(row.Shown == conversation);
        var shown =
            layout == Layout.OwnFarm
                ? Array.FindAll(wallComments, comment => comment.Sender == conversation || comment.Wall == conversation)
                : wallComments;
        shownComments = [.. Enumerable.Reverse(shown)];
        // Shown again, the rows that stood come back at once; the frames make them.
        rowsThisFrame = Math.Clamp(commentsList.Count, 1, ROWS_A_FRAME);
        commentsList.Resize(0);
        commentsScroll.VerticalPosition = 1;
    }

    /// <summary>The newest comments come first, the older ones under them in the frames after.</summary>
    private void AddRows()
    {
        var count = Math.Min(shownComments.Length, commentsList.Count + rowsThisFrame);
        if (count >= ROWS_ALONE)
            rowsThisFrame = Math.Min(ROWS_A_FRAME, rowsThisFrame + 1);
        for (var i = commentsList.Count; i < count; i++)
        {
            var row = CommentItem.Take(commentsContentPanel);
            commentsList.Add(row);
            ShowComment(row, shownComments[i]);
        }
    }

    private void ShowComment(CommentItem row, LogicProxy.CommentInfo comment)
    {
        var sender = people.GetValueOrDefault(comment.Sender) ?? new UserInfo { UUID = comment.Sender };
        row.SetData(comment, sender, HasBin(comment), () => Delete(comment));
    }

    /// <summary>
    /// One's own comment, wherever it stands; at home, also another's on the own wall. On a visit the owner's answers
    /// are kept on the player's wall too, but they are the owner's words there, and stay.
    /// </summary>
    private bool HasBin(LogicProxy.CommentInfo comment) =>
        comment.Sender == CurrentPlayer.UUID || (layout == Layout.OwnFarm && comment.Wall == CurrentPlayer.UUID);

    private void Delete(LogicProxy.CommentInfo comment) =>
        LogicProxy
            .Delete_Comment(CurrentPlayer.UUID, comment.ID)
            .OnFinalized(result =>
            {
                if (result.IsApproved)
                    LoadWall();
            });

    /// <summary>
    /// A refused comment comes back to the field to be sent again, unless something new is written there, and those
    /// that waited behind it wait on for the next send: as quick a second try would be refused the same way.
    /// </summary>
    private void OnSent(LogicProxy.UserOperationResult result, WaitingComment comment, bool wasLate)
    {
        if (!wasLate)
            OnAnswered();
        if (result.IsApproved)
        {
            LoadWall();
            if (!wasLate)
                SendNext();
            return;
        }
        var why = result.ErrorCode == ErrorCodes.WallFull ? wallFullText : commentRefusedText;
        UINotifications.Instance.AddTextNotification(why.Text, Color.Red);
        if (commentInputField.Text.Trim().Length == 0 && waiting.Count == 0)
            commentInputField.Text = comment.Text;
        else
            waiting.Insert(0, comment);
        FollowInput();
    }

    private void OnAnswered()
    {
        isSending = false;
        FollowInput();
    }

    /// <summary>
    /// Send takes a written comment at any time, and with none written sends again those that a refusal left waiting.
    /// The note over the field counts those that wait.
    /// </summary>
    private void FollowInput()
    {
        var canWrite = IsSomeone(Addressee);
        var hasWritten = commentInputField.Text.Trim().Length > 0;
        commentInputField.Interactable = canWrite;
        sendCommentButton.Interactable = canWrite && (hasWritten || (!isSending && waiting.Count > 0));
        lengthCount.Follow(commentInputField.Text.Length);
        waitingNote.Node.SetActive(layout == Layout.Visit && waiting.Count > 0);
        if (waiting.Count > 0)
            waitingNote.Text = waitingID.With(UIText.Number(waiting.Count));
    }

    private static bool IsSomeone(UUID player) => !string.IsNullOrEmpty(player.Value);
}

/// <summary>A comment that waits for the one before it, and the wall that it was written on.</summary>
internal sealed record WaitingComment(UUID To, string Text);
