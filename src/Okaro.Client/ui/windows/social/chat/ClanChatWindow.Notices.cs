using NewsKinds = Okaro.Logic.CoreLogic.LogicProxy.GetClanDataResult.NewsPiece.Kinds;

namespace Okaro.UI.Windows;

// Short lines about the clan, from its news on the server: a member who joined and who let them in, a gift to the
// player's request, a change of the player's rank; and, as it is told, the player's removal.
public sealed partial class ClanChatWindow
{
    private const int NOTIFICATIONS_LIMIT = 10;

    private readonly List<ChatNotificationItem> notificationItems = [];
    private float notificationsHeight = 100;
    private ClanCode newsClan = ClanCode.Invalid;
    private long newestNewsShown;

    public IReadOnlyList<ChatNotificationItem> NoticeRows => notificationItems;

    public StringID GetMemberRank(ClanMemberRank rank) =>
        rank switch
        {
            ClanMemberRank.Member => memberID,
            ClanMemberRank.Elder => elderID,
            ClanMemberRank.CoLeader => coLeaderID,
            ClanMemberRank.Leader => leaderID,
            _ => StringID.Empty,
        };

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

    private string TextOf(LogicProxy.GetClanDataResult.NewsPiece piece)
    {
        var (subject, actor) = (PlayerLook.NameOf(piece.Subject), piece.Actor is { } by ? PlayerLook.NameOf(by) : "");
        return piece switch
        {
            { Kind: NewsKinds.Donated } => donatedToYourRequestID.With(actor),
            { Kind: NewsKinds.RankChanged, Rank: { } rank } => (piece.IsRaised ? hasPromotedYouID : hasDemotedYouID)
                .With(actor)
                .Replace("$$", GetMemberRank(rank).Text),
            { Actor: { } host } when host.UUID != piece.Subject.UUID => IsTheReader(piece.Subject)
                ? letYouInID.With(actor)
                : joinedYourClanByID.Text.Replace("$$", actor).Replace("%%", subject),
            _ => IsTheReader(piece.Subject) ? youJoinedID.Text : joinedYourClanID.With(subject),
        };
    }

    /// <summary>The news speaks to its reader of themselves.</summary>
    private static bool IsTheReader(UserInfo subject) => subject.UUID == CurrentPlayer.UUID;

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
    }
}
