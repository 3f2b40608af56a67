/*
 * Gives each operation here a fixed answer, grouped by the provider interface it belongs to. No
 * argument is read and no state is kept, so the calls need no order and none affects another.
 * Checks and changes return false, numbers 0, text is empty, and costs and rewards are newly made
 * objects with nothing set. A caller therefore sees a refusal, not an exception, and cannot tell
 * from the value alone why it was refused.
 */
namespace Okaro.Logic.CoreLogic;

public sealed partial class GameDataProvider
{
    // Pending: the operations of IBuyerProvider
    public bool Is_Buyer_Already_Activate(string uuid) => false;

    /// <summary>
    /// The seconds are not kept, so Is_Buyer_Already_Activate still says false after this call.
    /// </summary>
    public bool Activate_Buyer(string uuid, uint seconds) => false;

    public bool Send_Find_Request(string uuid, int item) => false;

    /// <summary>
    /// 0 says that there is no wait, but it is not leave to search: Send_Find_Request refuses all
    /// the same.
    /// </summary>
    public int Get_Buyer_Remains_Cooldown(string uuid) => 0;

    public bool Skip_Buyer_Cooldown(string uuid) => false;

    public uint Get_Found_Offer_Money(string uuid, string offerId) => 0;

    public bool Send_Buy_Request(string uuid, string offerId) => false;

    /// <summary>
    /// Never null, so a caller may read it without a check. A new object is made for each call.
    /// </summary>
    public RewardInfo Get_Bought_Item(string uuid) => new();

    public bool Set_Buyer_Free(string uuid) => false;

    public string Get_Buyer_State(string uuid) => "";

    public void Notify_Search_Result_Ready(string uuid, string targetUuid) { }

    // Pending: the operations of IClanProvider
    public string Search_Clan(string value) => "";

    public string Get_Clans_Info(string uuid) => "";

    public string Get_Random_Clans(string uuid) => "";

    /// <summary>
    /// Answers as the overload with a uuid does, since neither looks at who is asking.
    /// </summary>
    public string Get_Random_Clans() => "";

    /// <summary>
    /// None of the values is checked or stored. An empty name and a good one both give false, so
    /// the result does not say which field was at fault.
    /// </summary>
    public bool Create_Clan(
        string uuid,
        string name,
        string description,
        bool isPrivate,
        uint minimumLevelToJoin,
        string flagData
    ) => false;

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

    /// <summary>
    /// The acceptance flag is not read, so false does not mean that the member was turned down.
    /// </summary>
    public bool Response_Clan_Join_Request(string uuid, string code, string memberUuid, bool acceptance) => false;

    public bool Set_Clan_Member_Rank(string uuid, string code, string memberUuid, uint rank) => false;

    /// <summary>
    /// This and the two operations after it return nothing, so the caller gets no sign that nothing
    /// was noted.
    /// </summary>
    public void Set_Kick_Clan_Member_Operation(string uuid, string memberUuid) { }

    public void Set_Join_Clan_Operation(string uuid, string memberUuid) { }

    public void Set_Clan_Member_Rank_Operation(string uuid, string memberUuid, uint rank) { }

    /// <summary>
    /// False for any code, so a caller that asks this first stops before it joins or edits a clan.
    /// </summary>
    public bool Is_Clan_OK(string uuid, string code) => false;

    public int Get_Clan_ID(string uuid) => 0;

    // Pending: the operations of IClanRequestProvider
    public bool Send_Request_In_Clan(string uuid, string code, int vgoId, uint count) => false;

    /// <summary>
    /// False reads as a request that needs no more items, so a donor who asks first is stopped
    /// before Increase_Request_Donation_Count.
    /// </summary>
    public bool Clan_Request_Needs_More(string code, string requestedUuid, uint itemCount) => false;

    public int Get_Clan_Request_Item(string code, string requestedUuid) => 0;

    public bool Increase_Request_Donation_Count(string uuid, string code, string requestedUuid, uint itemCount) =>
        false;

    public void Set_Donate_Request_In_Clan_Operation(string uuid, string requestedUuid) { }

    public bool Is_Clan_Request_OK(string code, string requestedUuid) => false;

    public RewardInfo Get_Donated_Item(string uuid, string code) => new();

    /// <summary>
    /// False goes with the empty reward of Get_Donated_Item: a caller that pays only after a
    /// successful claim pays nothing.
    /// </summary>
    public bool Claim_Donated_Item(string code, string uuid) => false;

    /// <summary>
    /// No time is left to wait, yet Send_Request_In_Clan still refuses, so 0 must not be read as
    /// permission.
    /// </summary>
    public int Get_Remains_Clan_Request_Limit_Time(string code, string uuid) => 0;

    public bool Skip_Clan_Request_Time_Limit(string uuid, string code) => false;

    // Pending: the operations of IClanMissionProvider
    public string Get_Mission_Info(string uuid) => "";

    public string Get_Mission_Reward_Info(string uuid) => "";

    public string Get_Clan_Leader_Board(string uuid) => "";

    public int Get_Active_Mission_ID(string uuid) => 0;

    public int Get_Active_Sub_Mission_ID(string uuid, int missionId) => 0;

    public int Get_Sub_Mission_State_ID(string uuid, int subMissionId, int clanId) => 0;

    public int Get_Sub_Mission_Item_ID(int subMissionId) => 0;

    /// <summary>
    /// Refuses any stateId, the 0 that Get_Sub_Mission_State_ID returns included.
    /// </summary>
    public bool Increase_Sub_Mission_Donation_Count(int stateId) => false;

    public string Get_Sub_Mission_Reward_Info(string uuid, int subMissionId) => "";

    public bool Mark_Sub_Mission_As_Reward_Claimed(string uuid, int subMissionId) => false;

    // Pending: the operations of IGlobalMissionProvider
    public string Get_Global_Mission_Info(string uuid) => "";

    public int Get_Global_Mission_Item_ID(int missionId) => 0;

    public bool Increase_Global_Mission_Donation_Count(string uuid, int missionId, uint count) => false;

    /// <summary>
    /// 0 reads as a mission that wants no more items, which agrees with the refusal of
    /// Increase_Global_Mission_Donation_Count.
    /// </summary>
    public int Get_Global_Mission_Remain_Item_Count(int missionId) => 0;

    public bool Can_Get_Global_Mission_Step_Reward(string uuid, int stepId) => false;

    /// <summary>
    /// Says not claimed, which by itself would let a claim go on. It is the false of
    /// Can_Get_Global_Mission_Step_Reward that holds the claim back.
    /// </summary>
    public bool Get_Global_Mission_Step_Claimed(string uuid, int stepId) => false;

    public RewardInfo Get_Global_Mission_Step_Reward(int stepId) => new();

    public void Mark_Global_Mission_Step_Reward_Claimed(string uuid, int stepId) { }

    public bool Can_Get_Global_Mission_Reward(string uuid, int missionId) => false;

    /// <summary>
    /// As with a step, false here leaves the refusal to Can_Get_Global_Mission_Reward.
    /// </summary>
    public bool Get_Global_Mission_Claimed(string uuid, int missionId) => false;

    public RewardInfo Get_Global_Mission_Reward(int missionId) => new();

    public void Mark_Global_Mission_Reward_Claimed(string uuid, int missionId) { }

    // Pending: the operations of IOrderBoardProvider
    public string Get_Orderboard_Data(string uuid) => "";

    /// <summary>
    /// Null is no member of the enum, so a caller can tell it from any real order type.
    /// </summary>
    public OrderboardOrderType? Get_Orderboard_Order_Type(int id) => null;

    public bool Is_Order_Completed(int id) => false;

    public CostInfo Get_Orderboard_Order_Cost(int id) => new();

    public RewardInfo Get_Orderboard_Order_Reward(int id) => new();

    public int Get_Orderboard_Order_Row_Index(int id) => 0;

    /// <summary>
    /// The refreshTime is dropped, so Get_Orderboard_Order_Remain_Refresh_Time still gives 0
    /// afterwards.
    /// </summary>
    public void Mark_Orderboard_Order_As_Completed(int id, double refreshTime) { }

    public void Mark_Orderboard_Order_As_Canceled(int id, double refreshTime) { }

    public int Get_Orderboard_Order_Remain_Refresh_Time(int id) => 0;

    public void Skip_Orderboard_Order_Refresh_Time(int id) { }

    // Pending: the operations of IShipProvider
    public string Get_Ship_Data(string uuid) => "";

    public bool Is_Ship_Item_Open(int id) => false;

    /// <summary>
    /// An empty cost does not make the item free, because Is_Ship_Item_Open says false for the same
    /// id.
    /// </summary>
    public CostInfo Get_Ship_Item_Cost(int id) => new();

    public CostInfo Get_Ship_Item_Skip_Cost(int id) => new();

    public RewardInfo Get_Ship_Item_Reward(int id) => new();

    public void Mark_Ship_Item_As_Completed(int id) { }

    public int Get_Ship_ID(int id) => 0;

    public int Get_Remain_Ship_Item_Count(int shipId) => 0;

    public RewardInfo Get_Ship_Reward(int shipId) => new();

    /// <summary>
    /// False tells the caller that the ship was not rejected. The refreshTime is not kept, and
    /// Get_Ship_Remain_Refresh_Time stays at 0.
    /// </summary>
    public bool Mark_Ship_As_Rejected(int shipId, int refreshTime) => false;

    public int Get_Ship_Remain_Refresh_Time(int shipId) => 0;

    // Pending: the operations of IFriendProvider
    public string Get_Friendship_Data(string uuid) => "";

    public bool Are_Friend_Together(string uuid, string targetUuid) => false;

    public bool Update_Friend_Request_Status(string uuid, string targetUuid) => false;

    public int Get_Friend_Count(string uuid) => 0;

    public bool Add_Friend_Request(string uuid, string targetUuid) => false;

    public bool Response_Friend_Request(string uuid, string targetUuid, bool acceptance) => false;

    public bool Remove_Friend(string uuid, string targetUuid) => false;

    // Pending: the operations of IInvitationProvider
    public string Get_Invitations(string uuid) => "";

    public string Get_UUID_By_User_Code(string code) => "";

    /// <summary>
    /// Stays false for a pair even after Set_Invitation_Used, which keeps nothing.
    /// </summary>
    public bool Is_Invitation_Already_Applied(string inviterUuid, string uuid) => false;

    public long Get_Register_Time(string uuid) => 0;

    public void Set_Invitation_Used(string inviterUuid, string uuid) { }

    /// <summary>
    /// False for any invitation, so a claim that checks the owner ends here, whatever
    /// Is_Invitation_Reward_Claimed says.
    /// </summary>
    public bool Is_Invitation_Of(string uuid, int invitationId) => false;

    public bool Is_Invitation_Reward_Claimed(int invitationId) => false;

    public void Mark_Invitation_As_Reward_Claimed(int invitationId) { }
}
