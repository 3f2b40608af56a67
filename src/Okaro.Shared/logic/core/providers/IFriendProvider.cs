namespace Okaro.Logic.CoreLogic;

/// <summary>Friendships. Only the server runs their rules.</summary>
public interface IFriendProvider
{
    /// <summary>JSON of the player's friends and open requests.</summary>
    string Get_Friendship_Data(string uuid);

    /// <summary>A request, in either direction and any state, already links the two.</summary>
    bool Are_Friend_Together(string uuid, string targetUuid);

    /// <summary>The player asks again, or in return, on that existing link; false refuses the request.</summary>
    bool Update_Friend_Request_Status(string uuid, string targetUuid);

    /// <summary>The number of friends of any player.</summary>
    int Get_Friend_Count(string uuid);

    /// <summary>Opens a request from the player to the target.</summary>
    bool Add_Friend_Request(string uuid, string targetUuid);

    /// <summary>Accepts or cancels the request between the two; either may be the caller. False refuses the request.</summary>
    bool Response_Friend_Request(string uuid, string targetUuid, bool acceptance);

    /// <summary>Ends the friendship. False refuses the request.</summary>
    bool Remove_Friend(string uuid, string targetUuid);
}
