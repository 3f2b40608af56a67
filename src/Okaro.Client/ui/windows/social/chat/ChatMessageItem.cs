namespace Okaro.UI.Windows;

/// <summary>
/// A line of chat as a bubble: the player's own on the right in grey, another player's on the left in cream with a
/// button to report it. Everything in it is shown as it was written.
/// </summary>
public abstract class ChatMessageItem<T> : PooledCell<T>
    where T : ChatMessageItem<T>
{
    private const float TEXT_DELAY = 0.1f;
    private const float MENU_BUTTON_WIDTH_SHARE = 0.25f;

    // The window allots a quarter of its list's width; the bubble takes 3.4 of them, and leaves the rest of the row
    // beside it so that its side shows whose line it is, at any width of the panel.
    private const float BUBBLE_WIDTH_SHARE = 3.4f;

    private TextExtension senderText = null!;
    private TextExtension commentText = null!;
    private Image bg = null!;
    private LayoutElement bubbleLayout = null!;
    private ColumnLayout mainLayout = null!;
    private ColumnLayout childsLayout = null!;
    private Button menuButton = null!;
    private LayoutElement menuButtonLayout = null!;
    private TextExtension timeText = null!;
    private Node reportIcon = null!;
    private Node reportText = null!;
    private LayoutElement timeLayout = null!;

    public float defaultWidth { get; set; } = 1266;
    public int defaultHeaderSize { get; set; } = 16;
    public int defaultContentSize { get; set; } = 22;
    public Color selfColor { get; set; } = new(0.72156864f, 0.7490196f, 0.74509805f, 1);
    public Color otherColor { get; set; } = new(1, 0.8901961f, 0.6509804f, 1);

    public ChatMessage ChatData { get; private set; }

    public bool IsOthers { get; private set; }

    /// <summary>The manager's lines of this chat, in the order of their numbers.</summary>
    protected abstract IReadOnlyList<ChatMessage> Messages { get; }

    public virtual void SetData(ChatMessage chatMessage, Action? OnOptionClick, Action OnReportClick, float width)
    {
        ChatData = chatMessage;
        IsOthers = chatMessage.Sender.UUID != CurrentPlayer.UUID;
        senderText.Text = PlayerLook.NameOf(chatMessage.Sender);
        bg.Color = IsOthers ? otherColor : selfColor;
        bubbleLayout.PreferredWidth = width * BUBBLE_WIDTH_SHARE;
        mainLayout.ChildAlignment = childsLayout.ChildAlignment = IsOthers
            ? Alignment.MiddleLeft
            : Alignment.MiddleRight;
        menuButton.Rebind(null);
        PlaceAfterMenuReset();
        menuButton.Node.SetActive(IsOthers);
        if (IsOthers)
        {
            menuButton.Rebind(OnReportClick);
            timeText.Node.SetAsLastSibling();
        }
        else
            timeText.Node.SetAsFirstSibling();

        var time = ((double)chatMessage.Time).GetLocalDateTime();
        var message = UIText.Literal(chatMessage.Message);
        DelayedCall(() => ShowTexts(message, time, width), TEXT_DELAY);
    }

    /// <summary>Puts the row where its line stands among the manager's; a line that is not there keeps its place.</summary>
    public void SetSibiling()
    {
        var messages = Messages;
        for (var i = 0; i < messages.Count; i++)
        {
            if (messages[i].ID != ChatData.ID)
                continue;
            Node.SiblingIndex = i;
            return;
        }
    }

    /// <summary>A step that a kind of row takes right after its report button is cleared.</summary>
    protected virtual void PlaceAfterMenuReset() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        mainLayout = Node.Get<ColumnLayout>()!;
        (senderText, commentText) = (Child<TextExtension>("SenderText"), Child<TextExtension>("CommentText"));
        (bg, childsLayout) = (Child<Image>("BG"), Child<ColumnLayout>("BG"));
        bubbleLayout = Child<LayoutElement>("BG");
        (menuButton, menuButtonLayout) = (Child<Button>("MenuButton"), Child<LayoutElement>("MenuButton"));
        (timeText, timeLayout) = (Child<TextExtension>("TimeText"), Child<LayoutElement>("TimeText"));
        (reportIcon, reportText) = (Child("ReportIcon"), Child("ReportText"));
        var scale = WindowsManager.Instance.Canvas2D.Transform.Size.X / defaultWidth;
        senderText.FontSize = (int)MathF.Round(defaultHeaderSize * scale);
        commentText.FontSize = (int)MathF.Round(defaultContentSize * scale);
    }

    private void ShowTexts(string message, string time, float width)
    {
        if (!this.IsAlive)
            return;
        commentText.Text = message;
        timeText.ShowTimeStamp(time);
        var senderHeight = senderText.Node.Size.Y;
        menuButtonLayout.PreferredHeight = senderHeight;
        menuButtonLayout.PreferredWidth = width * MENU_BUTTON_WIDTH_SHARE;
        timeLayout.PreferredHeight = senderHeight;
    }
}

/// <summary>A line of the clan's chat.</summary>
public sealed class ClanChatMessageItem : ChatMessageItem<ClanChatMessageItem>
{
    protected override IReadOnlyList<ChatMessage> Messages => ClanManager.Instance.ClanChatMessages;
}

/// <summary>A line of the global chat, first placed at the index of its number.</summary>
public sealed class GlobalChatMessageItem : ChatMessageItem<GlobalChatMessageItem>
{
    protected override IReadOnlyList<ChatMessage> Messages => ClanManager.Instance.GlobalChatMessages;

    protected override void PlaceAfterMenuReset() => Node.SiblingIndex = ChatData.ID;
}
