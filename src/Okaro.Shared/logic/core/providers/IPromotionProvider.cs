namespace Okaro.Logic.CoreLogic;

/// <summary>Rewarded advert views and special offers. Only the server runs their rules.</summary>
public interface IPromotionProvider
{
    /// <summary>JSON: "IA" views are available, "VC" views made, optionally "R" the next reward.</summary>
    string Get_Ad_View_Stat(string uuid);

    /// <summary>The reward of the next view; null refuses the request.</summary>
    RewardInfo? Get_Ad_Reward(string uuid);

    /// <summary>Counts a rewarded view.</summary>
    void Increase_Ad_View_Count(string uuid);

    /// <summary>Notes an occasion for an offer: "SessionCount", "Inventory", "Lake", "Coin" or "Gem".</summary>
    bool Set_Special_Offer_Request(string uuid, string occasion);
}
