namespace Okaro.Logic.CoreLogic;

/// <summary>Items that members ask of their clan. A request is named by the clan's code and its owner.</summary>
public interface IClanRequestProvider
{
    /// <summary>Opens the player's request and starts the wait before the next.</summary>
    bool Send_Request_In_Clan(string uuid, string code, int vgoId, uint count);

    /// <summary>The request exists and that many more items would not exceed it.</summary>
    bool Clan_Request_Needs_More(string code, string requestedUuid, uint itemCount);

    /// <summary>Definition id of the requested item; -1 without a request.</summary>
    int Get_Clan_Request_Item(string code, string requestedUuid);

    /// <summary>Counts a donation, already taken from the donor. True on the device.</summary>
    bool Increase_Request_Donation_Count(string uuid, string code, string requestedUuid, uint itemCount);

    /// <summary>Leaves the request's owner a pending operation.</summary>
    void Set_Donate_Request_In_Clan_Operation(string uuid, string requestedUuid);

    /// <summary>The owner may claim: the request is filled, or its wait is over.</summary>
    bool Is_Clan_Request_OK(string code, string requestedUuid);

    /// <summary>The items donated to the player's request, at most the count asked; empty without a request.</summary>
    RewardInfo Get_Donated_Item(string uuid, string code);

    /// <summary>Closes the request; its items have been granted. True on the device.</summary>
    bool Claim_Donated_Item(string code, string uuid);

    /// <summary>Whole seconds until the player may ask again, negative when over.</summary>
    int Get_Remains_Clan_Request_Limit_Time(string code, string uuid);

    /// <summary>Ends that wait now. True on the device.</summary>
    bool Skip_Clan_Request_Time_Limit(string uuid, string code);
}
