namespace Okaro.UI.Windows;

// The lines of the two chats: shown while the panel is in, held back while it is out, and sent from the two inputs.
public sealed partial class ClanChatWindow
{
    public const string MESSAGE_SOUND = "SFX/CancelThing";
    private const float ROW_WIDTH_SHARE = 0.25f;
    private const float BADGE_GAP = 4;

    private readonly int messagesLimitCount = 150;
    private readonly List<ClanChatMessageItem> messageItems = [];
    private readonly List<GlobalChatMessageItem> globalMessageItems = [];
    private readonly List<ChatMessage> cachedMessages = [];
    private readonly List<ChatMessage> globalCachedMessages = [];
    private int messageNotifiCount;
    private int lastClanItemCount;
    private int lastGlobalItemCount;

    public IReadOnlyList<ClanChatMessageItem> ClanRows => messageItems;
    public IReadOnlyList<GlobalChatMessageItem> GlobalRows => globalMessageItems;
    public IReadOnlyList<ChatMessage> HeldBack => cachedMessages;
    public IReadOnlyList<ChatMessage> GlobalHeldBack => globalCachedMessages;
    public int MessageBadgeCount => messageNotifiCount;

    /// <summary>
    /// While the panel is out a line is held back, and counted only when another wrote it after the last line read: the
    /// chat's server sends a clan's last lines again to each new connection. A line is read only once the clan's page
    /// shows it; one that comes while another page is open is counted on the clan's tab, and on the handle after.
    /// </summary>
    public void OnClanMessageReceived(ChatMessage message)
    {
        if (!panelIsInside)
            HoldBack(cachedMessages, message);
        else
            AddRow(messageItems, messagesContentPanel, message);
        if (ShowsClanLines)
            MarkRead(message);
        else if (IsUnread(message))
            CountUnread();
    }

    public void OnGlobalMessageReceived(ChatMessage message)
    {
        if (!panelIsInside)
            HoldBack(globalCachedMessages, message);
        else
            AddRow(globalMessageItems, globalMessagesContentPanel, message);
    }

    /// <summary>The row of the player's own line shows it as the server kept it, and takes its place by its number.</summary>
    public void OnOwnMessageConfirmed(ChatMessage guess, ChatMessage message)
    {
        var held = cachedMessages.IndexOf(guess);
        if (held >= 0)
            cachedMessages[held] = message;
        if (messageItems.Find(row => row.ChatData == guess) is not { } row)
            return;
        Fill(row, messagesContentPanel, message);
        if (ShowsClanLines)
            MarkRead(message);
        lastClanItemCount = -1;
    }

    public void ShowCachedMessages() => Release(cachedMessages, OnClanMessageReceived);

    public void ShowGlobalCachedMessages() => Release(globalCachedMessages, OnGlobalMessageReceived);

    /// <summary>The field is left empty and ready for the next line, also after blanks, which are not sent.</summary>
    public void OnSendMessageButtonClick()
    {
        if (MessageOf(messageInputField) is { } message)
        {
            OnClanMessageReceived(message);
            FollowerOf(messagesContentPanel)?.Follow();
            Clans.SendChatMessage(message.Message, message);
        }
        ReadyForTheNext(messageInputField, fixedInputFieldText);
    }

    public void OnSendGlobalMessageButtonClick()
    {
        if (MessageOf(globalMessageInputField) is { } message)
        {
            OnGlobalMessageReceived(message);
            FollowerOf(globalMessagesContentPanel)?.Follow();
            Clans.SendChatMessageToGlobal(message.Message);
        }
        ReadyForTheNext(globalMessageInputField, fixedGlobalInputFieldText);
    }

    /// <summary>Leaving or being removed ends the clan's conversation: its rows, what was held back, and the count.</summary>
    private void ForgetClanChat()
    {
        messageItems.Resize(0);
        cachedMessages.Clear();
        ClearMessageBadge();
    }

    private bool IsUnread(ChatMessage message) =>
        message.Sender.UUID != CurrentPlayer.UUID
        && (Clans.ClanInfo is not { } clan || message.ID > ChatReadMarks.Of(ChatReadMarks.Kind.Lines, clan.Code));

    private void CountUnread()
    {
        messageNotifiCount++;
        ShowUnreadCount();
        PlayAudio(MESSAGE_SOUND);
    }

    private void MarkRead(ChatMessage message)
    {
        if (Clans.ClanInfo is { } clan)
            ChatReadMarks.Read(ChatReadMarks.Kind.Lines, clan.Code, message.ID);
    }

    /// <summary>The clan's page has come into view: every line on it is read.</summary>
    private void ReadClanLines()
    {
        if (messageItems.Count > 0)
            MarkRead(messageItems.MaxBy(row => row.ChatData.ID)!.ChatData);
        ClearMessageBadge();
    }

    private void ClearMessageBadge()
    {
        messageNotifiCount = 0;
        ShowUnreadCount();
    }

    /// <summary>The unread lines are counted on the handle while the panel is out, and on the clan's tab while it is in.</summary>
    private void ShowUnreadCount()
    {
        var count = messageNotifiCount > 0 ? UIText.Number(messageNotifiCount) : "";
        (chatNotifiText.Text, clanTabBadgeText.Text) = (count, count);
        chatNotifiIcon.SetActive(messageNotifiCount > 0 && !panelIsInside);
        clanTabBadge.SetActive(messageNotifiCount > 0);
        KeepTheTabsNameClearOfItsBadge();
    }

    /// <summary>
    /// While the badge shows in the clan tab's corner, the tab's name takes what the badge leaves of the tab's width: it
    /// moves aside and, where it must, shrinks to fit there rather than running under the badge.
    /// </summary>
    private void KeepTheTabsNameClearOfItsBadge()
    {
        var badgeReach = clanTabBadge.SizeDelta.X * clanTabBadge.Pivot.X - clanTabBadge.AnchoredPosition.X;
        var inset = clanTabBadge.ActiveSelf ? Math.Max(clanTabNameInset, badgeReach + BADGE_GAP) : clanTabNameInset;
        clanTabName.OffsetMax = clanTabName.OffsetMax with { X = -inset };
    }

    /// <summary>Only the newest lines are kept, as many as a page shows.</summary>
    private void HoldBack(List<ChatMessage> held, ChatMessage message)
    {
        held.Add(message);
        if (held.Count > messagesLimitCount)
            held.RemoveRange(0, held.Count - messagesLimitCount);
    }

    private void Release(List<ChatMessage> held, Action<ChatMessage> receive)
    {
        while (panelIsInside && held.Count > 0)
        {
            var message = held[0];
            held.RemoveAt(0);
            receive(message);
        }
    }

    private void AddRow<T>(List<T> rows, Node content, ChatMessage message)
        where T : ChatMessageItem<T>
    {
        var row = PooledCell<T>.Take(content);
        rows.Add(row);
        Fill(row, content, message);
        while (rows.Count > messagesLimitCount)
        {
            rows[0].Return();
            rows.RemoveAt(0);
        }
    }

    private void Fill<T>(T row, Node content, ChatMessage message)
        where T : ChatMessageItem<T> =>
        row.SetData(message, null, () => AskToReport(message), content.Size.X * ROW_WIDTH_SHARE);

    /// <summary>Blanks say nothing: the chat's server keeps no such line, so it is not shown as sent either.</summary>
    private ChatMessage? MessageOf(InputField input)
    {
        var text = input.Text;
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var time = (long)Math.Floor(ServerInfo.Instance.CurrentTime);
        return new ChatMessage(UserManager.Instance.User.Info, Clans.LastChatID + 1, time, text);
    }

    /// <summary>What keeps a list at its newest line; after one's own line it goes there, wherever the reader was.</summary>
    private static EndFollower? FollowerOf(Node content) => content.GetInParent<EndFollower>();

    private static void ReadyForTheNext(InputField input, TextExtension mirror)
    {
        input.Text = "";
        mirror.Text = "";
        input.Focus();
    }

    private void KeepRowsInOrder()
    {
        if (globalMessageItems.Count != lastGlobalItemCount)
        {
            globalMessageItems.ForEach(row => row.SetSibiling());
            lastGlobalItemCount = globalMessageItems.Count;
        }
        if (messageItems.Count != lastClanItemCount)
        {
            messageItems.ForEach(row => row.SetSibiling());
            lastClanItemCount = messageItems.Count;
        }
    }
}
