namespace Okaro.Server.Providers;

// Pending: the server side of the travelling buyer. Until then there is none for hire, and every change is refused.
internal sealed partial class GameProvider
{
    public bool Is_Buyer_Already_Activate(string uuid) => false;

    public bool Activate_Buyer(string uuid, uint seconds) => false;

    public bool Send_Find_Request(string uuid, int item) => false;

    public int Get_Buyer_Remains_Cooldown(string uuid) => 0;

    public bool Skip_Buyer_Cooldown(string uuid) => false;

    public uint Get_Found_Offer_Money(string uuid, string offerId) => 0;

    public bool Send_Buy_Request(string uuid, string offerId) => false;

    public RewardInfo Get_Bought_Item(string uuid) => new();

    public bool Set_Buyer_Free(string uuid) => false;

    public string Get_Buyer_State(string uuid) => """{"S":4,"NRT":0,"AT":0}""";

    public void Notify_Search_Result_Ready(string uuid, string targetUuid) { }
}
