namespace Okaro.Logic.CoreLogic;

// Advert views and special offers are kept by the server alone.
public sealed partial class GameDataProvider
{
    public string Get_Ad_View_Stat(string uuid) => "";

    public RewardInfo? Get_Ad_Reward(string uuid) => null;

    public void Increase_Ad_View_Count(string uuid) { }

    public bool Set_Special_Offer_Request(string uuid, string occasion) => true;

    public string Get_Special_Offers(string uuid) => "";

    public RewardInfo? Get_Store_Pack_Reward(string uuid, string name) => null;

    public void Take_Store_Pack(string uuid, string name) { }
}
