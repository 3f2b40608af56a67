/*
 * Sends the requests that create, edit, find, join, leave and manage a clan. None of them changes
 * ClanInfo directly: an approved change goes through Conclude, called directly or by way of
 * Follow, which broadcasts the verdict and has the clan read again. Searches differ, handing their
 * lists to the caller's callback and leaving the manager's state alone. Methods that act on the
 * present clan stop early when RequireClan returns null.
 */
using Okaro.UI.Windows;
using ListedClan = Okaro.Logic.CoreLogic.LogicProxy.GetClansDataResult.ClanInfo;
using Member = Okaro.Logic.CoreLogic.LogicProxy.GetClanDataResult.Member;

namespace Okaro.Logic.ClanSystem;

// Founding, finding, joining and leading a clan.
public sealed partial class ClanManager
{
    /// <summary>
    /// Evaluated anew at each read. A negative result becomes 0 before the cast, since uint cannot
    /// hold it: -5 gives 0, while 500 stays 500.
    /// </summary>
    public SoftCurrency CreateClanPrice => (uint)Math.Max(0, CurrentPlayer.Evaluate("CropguildSC"));

    public void CreateClan(
        string name,
        string description,
        bool isPrivate,
        UnsignedInteger minimumLevelToJoin,
        LogicProxy.FlagInfo? flag
    )
    {
        if (!ResourcesManager.Instance.HasBalance(CreateClanPrice, 0))
        {
            EventManager.BroadcastAll(Events.CREATE_CLAN_NOT_ENOUGH_RESOURCE);
            return;
        }

        // The device pays at once. Whether or not the window still listens, a refusal puts the server's purse back.
        LogicProxy
            .Create_Clan(Me, name, description, isPrivate, (uint)minimumLevelToJoin, flag)
            .OnFinalized(result =>
            {
                if (!result.IsApproved)
                    PurseAndBarn.Fetch();
                Conclude(result, Events.CREATE_CLAN_SUCCESS, Events.CREATE_CLAN_NOT_SUCCESS);
            })
            .OnTimeout(_ =>
            {
                // After a timeout the outcome is unknown, so the purse is fetched as after a
                // refusal, and the window hears the ordinary failure code instead of
                // CLAN_REQUEST_TIMED_OUT.
                PurseAndBarn.Fetch();
                EventManager.BroadcastAll(Events.CREATE_CLAN_NOT_SUCCESS);
            });
    }

    public void EditClan(
        string name,
        string description,
        bool isPrivate,
        UnsignedInteger minimumLevelToJoin,
        LogicProxy.FlagInfo? flag
    )
    {
        if (RequireClan("How you gonna edit clan, when there is no clan data !?") is not { } clan)
            return;

        var request = LogicProxy.Edit_Clan_Info(
            Me,
            clan.Code,
            name,
            description,
            isPrivate,
            (uint)minimumLevelToJoin,
            flag
        );
        Follow(request, Events.EDIT_CLAN_SUCCESS, Events.EDIT_CLAN_NOT_SUCCESS);
    }

    /// <summary>
    /// A missing list reaches the callback as an empty array. On a timeout the callback is not
    /// called, and only the event tells of it.
    /// </summary>
    public void SearchClan(string name, Action<ListedClan[]>? onReceived) =>
        LogicProxy
            .Search_Clan(name)
            .OnFinalized(result => onReceived?.Invoke(result.Clans ?? []))
            .OnTimeout(OnRequestTimedOut);

    public void GetRandomClan(Action<ListedClan[]>? onReceived) =>
        LogicProxy.Get_Random_Clans(Me).OnFinalized(result => onReceived?.Invoke(result.Clans ?? []));

    public void JoinClan(ClanCode code) =>
        LogicProxy
            .Join_Clan(Me, code)
            .OnFinalized(result =>
            {
                // Goes out for every answer, a refusal included, and before the verdict that
                // Conclude broadcasts.
                EventManager.BroadcastAll(Events.JOIN_CLAN_REQUESTED);
                Conclude(result, Events.JOIN_CLAN_SUCCESS, Events.JOIN_CLAN_FAILED);
            })
            .OnTimeout(OnRequestTimedOut);

    public void LeaveClan()
    {
        if (RequireClan("Cannot Leave Clan Because User is not in a clan") is not { } clan)
            return;

        LogicProxy
            .Leave_Clan(Me, clan.Code)
            .OnFinalized(result =>
            {
                // The chat is left before the verdict is broadcast, so listeners to
                // LEAVE_CLAN_SUCCESS find the clan's messages already forgotten. ClanInfo still
                // holds the old clan until the new read is answered.
                if (result.IsApproved)
                    LeaveClanChat();
                Conclude(result, Events.LEAVE_CLAN_SUCCESS, Events.LEAVE_CLAN_FAIL);
            })
            .OnTimeout(OnRequestTimedOut);
    }

    /// <summary>
    /// The server tells the clan's other members of a newcomer; the one who let them in reads of it in the clan's news,
    /// which the clan read again after the answer brings.
    /// </summary>
    public void ResponseJoinRequest(Member member, bool acceptance)
    {
        // Follow gets no success code here, so an approval shows only through CLAN_INFO_UPDATED,
        // and a refusal is broadcast as CLAN_REQUEST_TIMED_OUT. The same holds for changing a rank
        // and for kicking.
        if (RequireClan() is { } clan)
            Follow(LogicProxy.Response_Clan_Join_Request(Me, clan.Code, member.Info.UUID, acceptance));
    }

    public void SetClanMemberRank(Member member, ClanMemberRank NewRank)
    {
        if (RequireClan() is { } clan)
            Follow(LogicProxy.Set_Clan_Member_Rank(Me, clan.Code, member.Info.UUID, NewRank));
    }

    public void KickClanMember(Member member)
    {
        if (RequireClan() is { } clan)
            Follow(LogicProxy.Kick_Clan_Member(Me, clan.Code, member.Info.UUID));
    }
}
