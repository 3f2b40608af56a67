namespace Okaro.Logic.CoreLogic;

// The comment walls. Only the server runs their rules.
public sealed partial class GameDataProvider
{
    public string Get_Comments(string uuid, string ownerUuid) => "";

    public bool Has_Room_On_Wall(string uuid, string ownerUuid) => false;

    public bool Add_Comment(string uuid, string ownerUuid, string comment) => false;

    public bool Delete_Comment(string uuid, int commentId) => false;
}
