/*
 * Prepares the chat side panel for use: finds its nodes by name, keeps them in fields that the
 * message, notice, report and sliding code shares, and ties taps and typed text to their handlers.
 * OnCreate does this in order, because WireButtons and SetSizes use what the Find methods have
 * stored. Chat and clan events are listened to from OnCreate until OnRemove. The StringID
 * properties supply the wording for notices, ranks and pop-up notifications.
 */
namespace Okaro.UI.Windows;

// The panel's parts, and the texts that its prefab names.
public sealed partial class ClanChatWindow
{
    /// <summary>
    /// These fields are null until the Find methods and WireButtons have run inside OnCreate, so
    /// code that touches them must not run earlier.
    /// </summary>
    private Node sidePanel = null!;
    private Button sideButton = null!;
    private Node sideButtonRect = null!;
    private Node arrow = null!;
    /// <summary>
    /// Shows only while the panel is out and the unread count is above zero; ShowUnreadCount sets
    /// it again at the start of each slide.
    /// </summary>
    private Node chatNotifiIcon = null!;
    private TextExtension chatNotifiText = null!;
    /// <summary>
    /// Lit by AddNotice while the panel is out. OnSlidIn reads it to choose the first page, notices
    /// if lit and clan lines if not, and only then puts it out.
    /// </summary>
    private Node clanNotifi = null!;
    private Button messagesMenuButton = null!;
    private Button globalMessagesMenuButton = null!;
    private Button notificationsMenuButton = null!;
    private Node clanTabBadge = null!;
    private TextExtension clanTabBadgeText = null!;
    private Node clanTabName = null!;
    /// <summary>
    /// The right-hand inset of the tab's name as laid out, kept because
    /// KeepTheTabsNameClearOfItsBadge overwrites the offset and needs this value to restore it once
    /// the badge hides.
    /// </summary>
    private float clanTabNameInset;
    private Node messagesPanel = null!;
    private Node globalMessagesPanel = null!;
    private Node notificationsPanel = null!;
    private Node messagesContentPanel = null!;
    private Node globalMessagesContentPanel = null!;
    private Node notificationsContentPanel = null!;
    /// <summary>
    /// Its width sets the height of a notice row: SetSizes divides it by 7, so a width of 700 gives
    /// rows of 100.
    /// </summary>
    private Node notificationsMaskPanel = null!;
    private InputField messageInputField = null!;
    private Button sendMessageButton = null!;
    private TextExtension fixedInputFieldText = null!;
    private InputField globalMessageInputField = null!;
    private Button sendGlobalMessageButton = null!;
    private TextExtension fixedGlobalInputFieldText = null!;
    /// <summary>
    /// At most one of this, chatUnavailablePanel and notConnectedToChat shows at a time:
    /// SetClanMessageState tests for a clan first, then for the chat being available, then for its
    /// connection.
    /// </summary>
    private Node needToJoinClanPanel = null!;
    private Node chatUnavailablePanel = null!;
    private Node globalChatUnavailablePanel = null!;
    private Node notConnectedToChat = null!;
    private Node globalNotConnectedToChat = null!;
    private Node clanInfoPanel = null!;
    private TextExtension clanNameText = null!;
    private TextExtension clanTagText = null!;
    private Image flagBG = null!;
    private Image flagPattern = null!;
    private Image flagSymbol = null!;
    private Node reportPanel = null!;
    /// <summary>
    /// Has no handler until AskToReport binds it to the chosen line, which is why WireButtons
    /// leaves it out.
    /// </summary>
    private Button confirmReportButton = null!;
    private Button clanInfoPanelButton = null!;
    private Button cancelReportButton = null!;

    public StringID conenctionlostString { get; set; }
    /// <summary>
    /// OnKicked adds this notice after ForgetNews has emptied the list; added before, it would be
    /// wiped with the rest.
    /// </summary>
    public StringID kickedFromClanID { get; set; }
    public StringID donatedToYourRequestID { get; set; }
    /// <summary>
    /// TextOf picks this or hasDemotedYouID by IsRaised, puts in the actor's name, then replaces
    /// "$$" with the text of the new rank.
    /// </summary>
    public StringID hasPromotedYouID { get; set; }
    public StringID hasDemotedYouID { get; set; }
    /// <summary>
    /// Used when the news names no actor, or names the newcomer as their own actor, and the
    /// newcomer is not the reader.
    /// </summary>
    public StringID joinedYourClanID { get; set; }

    /// <summary>"$$" is replaced by the name of who let the newcomer in, "%%" by the newcomer's.</summary>
    public StringID joinedYourClanByID { get; set; }

    /// <summary>The reader's own joining, in the second person: alone, and with "%%" the name of who let them in.</summary>
    public StringID youJoinedID { get; set; }
    public StringID letYouInID { get; set; }

    /// <summary>The reader let a newcomer in: "%%" is the newcomer's name.</summary>
    public StringID youLetInID { get; set; }
    /// <summary>
    /// GetMemberRank chooses among the four rank texts and gives StringID.Empty for a rank outside
    /// them.
    /// </summary>
    public StringID leaderID { get; set; }
    public StringID coLeaderID { get; set; }
    public StringID elderID { get; set; }
    public StringID memberID { get; set; }
    public StringID reportID { get; set; }
    public StringID notReportedID { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Bound to the window's life and not to its activation, unlike ListenWhileEnabled, so that
        // lines arriving while the window is inactive are still held back and counted.
        ListenForLife(true);
        ClanChatMessageItem.Pool.Factory = new CellFactory<ClanChatMessageItem>();
        GlobalChatMessageItem.Pool.Factory = new CellFactory<GlobalChatMessageItem>();
        ChatNotificationItem.Pool.Factory = new CellFactory<ChatNotificationItem>();
        CloseControl = CloseControls.ByWorldTap;
        FindPanel();
        FindPages();
        FindInputs();
        FindHeader();
        WireButtons();
        // Only the notice height is worked out here; the widths of the panel and its handle wait
        // for Show, which passes true.
        SetSizes(withPanel: false);
    }

    protected override void OnRemove()
    {
        ListenForLife(false);
        base.OnRemove();
    }

    private void FindPanel()
    {
        sidePanel = Child("SidePanel");
        sideButton = Child<Button>("SideButton");
        (sideButtonRect, arrow) = (sideButton.Node, Child("ArrowImage"));
        (chatNotifiIcon, chatNotifiText) = (
            Child("ChatNotificationIcon"),
            Child<TextExtension>("ChatNotificationText")
        );
        clanNotifi = Child("ClanNotificationIcon");
        (reportPanel, confirmReportButton) = (Child("ReportPanel"), Child<Button>("ConfirmReport"));
    }

    private void FindPages()
    {
        messagesMenuButton = Child<Button>("MessagesMenuButton");
        globalMessagesMenuButton = Child<Button>("GlobalChatMenu");
        notificationsMenuButton = Child<Button>("NotificationsMenuButton");
        (clanTabBadge, clanTabBadgeText) = (Child("MessagesBadge"), Child<TextExtension>("MessagesBadgeText"));
        clanTabName = messagesMenuButton.Node.Child("Text");
        // OffsetMax.X is negative for an inset, hence the sign: -10 is kept as 10. With a badge 30
        // wide, pivot 0.5 and position -5, the badge reaches 20, the gap makes 24, and the name's
        // offset becomes -24 until the badge hides.
        clanTabNameInset = -clanTabName.OffsetMax.X;
        (messagesPanel, globalMessagesPanel) = (Child("MessagesPanel"), Child("GlobalMessagesPanel"));
        notificationsPanel = Child("NotificationsPanel");
        messagesContentPanel = Child("MessagesContentPanel");
        globalMessagesContentPanel = Child("GlobalMessagesContentPanel");
        notificationsContentPanel = Child("NotificationsContentPanel");
        notificationsMaskPanel = Child("NotificationsMaskPanel");
        (needToJoinClanPanel, chatUnavailablePanel) = (Child("NeedToJoinClanPanel"), Child("ChatUnavailablePanel"));
        globalChatUnavailablePanel = Child("GlobalChatUnavailablePanel");
        notConnectedToChat = Child("NotConnectedToChatPanel");
        globalNotConnectedToChat = Child("GlobalNotConnectedToChatPanel");
    }

    /// <summary>Neither input takes more than the chat server keeps of a line.</summary>
    private void FindInputs()
    {
        messageInputField = Child<InputField>("MessageInputField");
        sendMessageButton = Child<Button>("SendMessageButton");
        fixedInputFieldText = Child<TextExtension>("FixedInputText");
        globalMessageInputField = Child<InputField>("GlobalMessageInputField");
        sendGlobalMessageButton = Child<Button>("SendGlobalMessageButton");
        fixedGlobalInputFieldText = Child<TextExtension>("GlobalFixedInputText");
        messageInputField.CharacterLimit = globalMessageInputField.CharacterLimit = ChatSystem.ChatLimits.MaxLineLength;
    }

    private void FindHeader()
    {
        // The same named object is looked up again as a Button in WireButtons: the node is hidden
        // when there is no clan, the button opens the clan window.
        clanInfoPanel = Child("ClanInfoPanel");
        (clanNameText, clanTagText) = (Child<TextExtension>("ClanNameText"), Child<TextExtension>("ClanTagText"));
        flagBG = Child<Image>("FlagBG");
        flagPattern = Child<Image>("FlagPattern");
        flagSymbol = Child<Image>("FlagSymbol");
    }

    private void WireButtons()
    {
        AddListenerToButtonClick(sideButton, OnSideButtonClick);
        // ChangeWindowState disables the button of the page it opens and enables the other two, so
        // the open tab cannot be tapped again.
        AddListenerToButtonClick(messagesMenuButton, () => ChangeWindowState(WindowState.Messages));
        AddListenerToButtonClick(globalMessagesMenuButton, () => ChangeWindowState(WindowState.GlobalMessages));
        AddListenerToButtonClick(notificationsMenuButton, () => ChangeWindowState(WindowState.Notifications));
        AddListenerToButtonClick(sendMessageButton, OnSendMessageButtonClick);
        AddListenerToButtonClick(sendGlobalMessageButton, OnSendGlobalMessageButtonClick);
        // Submitting from the keyboard takes the same path as the send button; the handler ignores
        // the submitted text and reads the field itself.
        messageInputField.Submitted.Add(_ => OnSendMessageButtonClick());
        globalMessageInputField.Submitted.Add(_ => OnSendGlobalMessageButtonClick());
        clanInfoPanelButton = Child<Button>("ClanInfoPanel");
        AddListenerToButtonClick(clanInfoPanelButton, OnClanInfoPanelClick);
        AddListenerToButtonClick(Child<Button>("JoinClanButton"), OpenClanWindow);
        cancelReportButton = Child<Button>("CancelReport");
        // Cancelling only hides the question; the next AskToReport binds the confirm button anew.
        AddListenerToButtonClick(cancelReportButton, () => reportPanel.SetActive(false));
        // Copies the typed text into a separate label, which ReadyForTheNext has to empty together
        // with the input after a send.
        messageInputField.ValueChanged.Add(text => fixedInputFieldText.Text = text);
        messageInputField.EditEnded.Add(text => fixedInputFieldText.Text = text);
        globalMessageInputField.EditEnded.Add(text => fixedGlobalInputFieldText.Text = text);
    }
}
