/*
 * Answers clan rules from what ClanManager knows about the player's own clan and its item
 * requests. Checks, limits and donated rewards are worked out locally, with FindClanRequest
 * finding a request by its owner. Some actions just answer true, which lets a rule go on while
 * nothing in the clan changes here. Searches, membership and other clan work get empty, zero or
 * false answers.
 */
namespace Okaro.Logic.CoreLogic;

// Clans. The device pays and grants at once; every other effect waits for the server.
public sealed partial class GameDataProvider
{
    private static ClanManager Clan => ClanManager.Instance;

    public bool Is_Clan_OK(string uuid, string code) => IsOwnClan(code);

    /// <summary>
    /// With 3 of 10 donated, 7 more pass, since 10 &lt;= 10, and 8 do not. The sum is made as a
    /// long, so a large itemCount cannot wrap round to a small one. A missing request needs
    /// nothing.
    /// </summary>
    public bool Clan_Request_Needs_More(string code, string requestedUuid, uint itemCount) =>
        FindClanRequest(requestedUuid) is { } request
        && (long)(uint)request.DonatedItemCount + itemCount <= (uint)request.TotalItemCount;

    public int Get_Clan_Request_Item(string code, string requestedUuid) =>
        FindClanRequest(requestedUuid)?.ItemID.ID ?? NotFound;

    /// <summary>
    /// Needs the player's own clan and own entry. After that, either a donation or a waiting time
    /// that has run out is enough, and the exact moment it ends already counts.
    /// </summary>
    public bool Is_Clan_Request_OK(string code, string requestedUuid) =>
        IsOwnClan(code)
        && Clan.CurrentUserInfo is { } own
        && (own.IsDonated || own.NextRequestTime <= ServerInfo.Instance.CurrentTime);

    /// <summary>
    /// The reward never exceeds what was asked for: 12 donated for a request of 10 gives 10.
    /// Without a request it is empty.
    /// </summary>
    public RewardInfo Get_Donated_Item(string uuid, string code) =>
        FindClanRequest(uuid) is { } request
            ? RewardInfo.OfItem(request.ItemID, Math.Min((uint)request.DonatedItemCount, (uint)request.TotalItemCount))
            : new();

    public int Get_Remains_Clan_Request_Limit_Time(string code, string uuid) =>
        SecondsUntil(Clan.CurrentUserInfo?.NextRequestTime);

    // Once paid for, these are the server's to record.
    public bool Create_Clan(
        string uuid,
        string name,
        string description,
        bool isPrivate,
        uint minimumLevelToJoin,
        string flagData
    ) => true;

    public bool Increase_Request_Donation_Count(string uuid, string code, string requestedUuid, uint itemCount) => true;

    /// <summary>
    /// Grants nothing itself; Get_Donated_Item works out the reward. The overload with a count
    /// always refuses, so the choice of overload matters.
    /// </summary>
    public bool Claim_Donated_Item(string code, string uuid) => true;

    /// <summary>
    /// NextRequestTime is not touched, so Get_Remains_Clan_Request_Limit_Time goes on counting down
    /// to the same moment after this.
    /// </summary>
    public bool Skip_Clan_Request_Time_Limit(string uuid, string code) => true;

    // Only the server knows or does these.
    public string Search_Clan(string value) => "";

    public string Get_Clans_Info(string uuid) => "";

    public string Get_Random_Clans(string uuid) => "";

    public string Get_Random_Clans() => "";

    public int Get_Clan_ID(string uuid) => 0;

    public bool Edit_Clan_Info(
        string uuid,
        string code,
        string name,
        string description,
        bool isPrivate,
        uint minimumLevelToJoin,
        string flagData
    ) => false;

    public bool Join_Clan(string uuid, string code) => false;

    public bool Leave_Clan(string uuid, string code) => false;

    public bool Kick_Clan_Member(string uuid, string code, string memberUuid) => false;

    public bool Response_Clan_Join_Request(string uuid, string code, string memberUuid, bool acceptance) => false;

    public bool Set_Clan_Member_Rank(string uuid, string code, string memberUuid, uint rank) => false;

    /// <summary>
    /// Refuses without looking at the item or count, so a request made here never shows up in
    /// FindClanRequest.
    /// </summary>
    public bool Send_Request_In_Clan(string uuid, string code, int vgoId, uint count) => false;

    public void Set_Kick_Clan_Member_Operation(string uuid, string memberUuid) { }

    public void Set_Join_Clan_Operation(string uuid, string memberUuid) { }

    public void Set_Clan_Member_Rank_Operation(string uuid, string memberUuid, uint rank) { }

    public void Set_Donate_Request_In_Clan_Operation(string uuid, string requestedUuid) { }

    // Whole requests in one step, which no rule asks for and the device cannot serve.
    public bool Donate_Request_In_Clan(string uuid, string code, string requestedUuid, uint itemCount) => false;

    public bool Claim_Donated_Item(string code, string uuid, uint count) => false;

    public bool Skip_Clan_Request_Time_Limit(string uuid, string code, int seconds, bool byAd) => false;

    /// <summary>
    /// The overload without a count is the one that really checks.
    /// </summary>
    public bool Is_Clan_Request_OK(string code, string requestedUuid, uint count) => false;

    public bool Donate_In_Clan_Mission(string uuid) => false;

    public bool Claim_Mission_Reward_Info(string uuid, int subMissionId) => false;

    /// <summary>
    /// With no clan loaded the left side is null, so no real code matches.
    /// </summary>
    private static bool IsOwnClan(string code) => Clan.ClanInfo?.Code.Value == code;

    /// <summary>
    /// Takes the first request with this owner, so if a member had two, the second would not be
    /// seen. Callers must handle null, which means that the member has none.
    /// </summary>
    private static ItemRequest? FindClanRequest(string ownerUuid)
    {
        foreach (var request in Clan.GetClanItemRequests())
        {
            if (request.Owner.Info.UUID.Value == ownerUuid)
                return request;
        }
        return null;
    }
}
