namespace Okaro.Server.Providers;

// Pending: the server side of friends and the search for them. Until then there are none, and every change is refused.
internal sealed partial class GameProvider
{
    private const string NoUsers = """{"UL":[]}""";

    public string Get_Filtered_User(string filterValue) => NoUsers;

    public string Get_Friendship_Data(string uuid) => NoUsers;

    public bool Are_Friend_Together(string uuid, string targetUuid) => false;

    public bool Update_Friend_Request_Status(string uuid, string targetUuid) => false;

    public int Get_Friend_Count(string uuid) => 0;

    public bool Add_Friend_Request(string uuid, string targetUuid) => false;

    public bool Response_Friend_Request(string uuid, string targetUuid, bool acceptance) => false;

    public bool Remove_Friend(string uuid, string targetUuid) => false;
}
