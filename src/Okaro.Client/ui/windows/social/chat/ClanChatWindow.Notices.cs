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

    /// <summary>The pieces of the server's news that the rows show, oldest first.</summary>
    private readonly List<long> newsShown = [];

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
        ForgetNews();
        AddNotice(kickedFromClanID.Text);
    }

    private void OnLeftClan()
    {
        ForgetClanChat();
        ForgetNews();
    }

    /// <summary>
    /// Shows the clan's news as the server tells it to this member, newest on top: the server keeps it, so it comes back
    /// after a restart, and it holds only what belongs to the membership that is, so that the rows change whenever it
    /// does. Only what came after the newest piece read, and was not shown before, lights the badge.
    /// </summary>
    private void ShowClanNews(LogicProxy.GetClanDataResult clan)
    {
        if (clan.Code != newsClan || !newsShown.SequenceEqual(clan.News.Select(piece => piece.ID)))
            ShowNews(clan);
        if (panelIsInside && Tab == WindowState.Notifications)
            MarkNewsRead();
    }

    private void ShowNews(LogicProxy.GetClanDataResult clan)
    {
        var (read, before) = (
            ChatReadMarks.Of(ChatReadMarks.Kind.News, clan.Code),
            newsClan == clan.Code ? newestNewsShown : 0
        );
        ForgetNews();
        newsClan = clan.Code;
        foreach (var piece in clan.News)
        {
            AddNotice(TextOf(piece), lightsBadge: piece.ID > read && piece.ID > before);
            newsShown.Add(piece.ID);
            newestNewsShown = Math.Max(newestNewsShown, piece.ID);
        }
    }

    private void ForgetNews()
    {
        foreach (var row in notificationItems)
            row.Return();
        notificationItems.Clear();
        newsShown.Clear();
        (newsClan, newestNewsShown) = (ClanCode.Invalid, 0);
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
            { Actor: { } host } when host.UUID != piece.Subject.UUID => (
                IsTheReader(piece.Subject),
                IsTheReader(host)
            ) switch
            {
                (true, _) => letYouInID.With(actor),
                (_, true) => youLetInID.With(subject),
                _ => joinedYourClanByID.Text.Replace("$$", actor).Replace("%%", subject),
            },
            _ => IsTheReader(piece.Subject) ? youJoinedID.Text : joinedYourClanID.With(subject),
        };
    }

    /// <summary>The news speaks to its reader of themselves, and of what they did.</summary>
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
