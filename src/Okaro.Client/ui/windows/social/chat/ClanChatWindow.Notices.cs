namespace Okaro.UI.Windows;

// Short lines about the clan: a member who joined, a gift to the player's request, a change of rank, a removal.
public sealed partial class ClanChatWindow
{
    private const int NOTIFICATIONS_LIMIT = 10;

    private readonly List<ChatNotificationItem> notificationItems = [];
    private float notificationsHeight = 100;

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

    private void OnSomeoneJoined(UserInfo member) => AddNotice(joinedYourClanID.With(PlayerLook.NameOf(member)));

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

    private void AddNotice(string text)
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
        if (!panelIsInside)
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
        EventSwitch.Set<UserInfo>(listen, ClanEvents.SOMEONE_JOINED_CLAN, OnSomeoneJoined);
    }
}
