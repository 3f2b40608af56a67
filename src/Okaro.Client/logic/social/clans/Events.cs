namespace Okaro.Logic.ClanSystem;

/// <summary>The event codes of clans.</summary>
public static partial class Events
{
    [Event]
    public const string KICKED_FROM_CLAN = "KFC";

    [Event(typeof(UserInfo))]
    public const string SOMEONE_DONATED_TO_USER = "SDY";

    [Event(typeof(UserInfo), typeof(ClanMemberRank))]
    public const string SOMEONE_CHANGED_USER_RANK = "SCR";

    [Event(typeof(UserInfo))]
    public const string SOMEONE_JOINED_CLAN = "SJC";
}
