namespace Okaro.UI.Windows;

// Short lines about the clan: a member who joined, and who let them in, from the clan's news on the server; and, as
// they are told, a gift to the player's request, a change of rank, a removal.
public sealed partial class ClanChatWindow
{
    private const int NOTIFICATIONS_LIMIT = 10;

    private readonly List<ChatNotificationItem> notificationItems = [];
    private float notificationsHeight = 100;
    private ClanCode newsClan = ClanCode.Invalid;
    private long newestNewsShown;

    public IReadOnlyList<ChatNotificationItem> NoticeRows => notificationItems;

    public static bool IsPromoted(ClanMemberRank NewRank) =>
        ClanManager.Instance.CurrentUserInfo is not { } self || self.Rank < NewRank;

    public StringID GetMemberRank(ClanMemberRank rank) =>
        rank switch
        {
            ClanMemberRank.Member => memberID,
            ClanMemberRank.Elder => elderID,
            ClanMemberRank.CoLeader => coLeaderID,
            ClanMemberRank.Leader => leaderID,
            _ => StringID.Empty,
        };

    private void OnSomeoneDonated(UserInfo donor) => AddNotice(donatedToYourRequestID.With(PlayerLook.NameOf(donor)));

    private void OnRankChanged(UserInfo changer, ClanMemberRank NewRank)
    {
        var sentence = IsPromoted(NewRank) ? hasPromotedYouID : hasDemotedYouID;
        AddNotice(sentence.With(PlayerLook.NameOf(changer)).Replace("$$", GetMemberRank(NewRank).Text));
    }

    private void OnKicked()
    {
        ForgetClanChat();
        AddNotice(kickedFromClanID.Text);
    }

    private void OnLeftClan() => ForgetClanChat();

    /// <summary>
    /// Puts up the clan's news that is not shown yet, newest on top. The server keeps it, so it comes back after a
    /// restart; only what came after the newest piece read lights the badge again.
    /// </summary>
    private void ShowClanNews(LogicProxy.GetClanDataResult clan)
    {
        if (clan.Code != newsClan)
            (newsClan, newestNewsShown) = (clan.Code, 0);
        var read = ChatReadMarks.Of(ChatReadMarks.Kind.News, clan.Code);
        foreach (var piece in clan.News.Where(piece => piece.ID > newestNewsShown))
        {
            AddNotice(TextOf(piece), lightsBadge: piece.ID > read);
            newestNewsShown = piece.ID;
        }
        if (panelIsInside && Tab == WindowState.Notifications)
            MarkNewsRead();
    }

    private void MarkNewsRead()
    {
        if (newestNewsShown > 0)
            ChatReadMarks.Read(ChatReadMarks.Kind.News, newsClan, newestNewsShown);
    }

    private string TextOf(LogicProxy.GetClanDataResult.NewsPiece piece) =>
        piece.Host is { } host && host.UUID != piece.Newcomer.UUID
            ? joinedYourClanByID
                .Text.Replace("$$", PlayerLook.NameOf(host))
                .Replace("%%", PlayerLook.NameOf(piece.Newcomer))
            : joinedYourClanID.With(PlayerLook.NameOf(piece.Newcomer));

    private void AddNotice(string text, bool lightsBadge = true)
    {
        if (notificationItems.Count >= NOTIFICATIONS_LIMIT)
        {
            notificationItems[0].Return();
            notificationItems.RemoveAt(0);
        }
        var row = ChatNotificationItem.Take(notificationsContentPanel);
        row.Node.SetAsFirstSibling();
        row.SetData(text, notificationsHeight);
        notificationItems.Add(row);
        if (!panelIsInside && lightsBadge)
            clanNotifi.SetActive(true);
    }

    private void ListenForLife(bool listen)
    {
        EventSwitch.Set<ChatMessage>(listen, ClanEvents.CHAT_MESSAGE_RECIEVED, OnClanMessageReceived);
        EventSwitch.Set<ChatMessage>(listen, ClanEvents.GLOBAL_CHAT_MESSAGE_RECIEVED, OnGlobalMessageReceived);
        EventSwitch.Set<ChatMessage, ChatMessage>(listen, ClanEvents.OWN_CHAT_MESSAGE_CONFIRMED, OnOwnMessageConfirmed);
        EventSwitch.Set(listen, ClanEvents.LEAVE_CLAN_SUCCESS, OnLeftClan);
        EventSwitch.Set(listen, ClanEvents.KICKED_FROM_CLAN, OnKicked);
        EventSwitch.Set<UserInfo>(listen, ClanEvents.SOMEONE_DONATED_TO_USER, OnSomeoneDonated);
        EventSwitch.Set<UserInfo, ClanMemberRank>(listen, ClanEvents.SOMEONE_CHANGED_USER_RANK, OnRankChanged);
    }
}
