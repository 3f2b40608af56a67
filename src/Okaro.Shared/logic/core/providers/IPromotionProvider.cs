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

    /// <summary>
    /// An occasion for an offer: "SessionCount", "Inventory", "Lake", "Coin" or "Gem". True when an offer of it stands
    /// after the request.
    /// </summary>
    bool Set_Special_Offer_Request(string uuid, string occasion);

    /// <summary>JSON: "O" the special offers that stand, each with its name "N" and end "ET"; "T" the packs given today.</summary>
    string Get_Special_Offers(string uuid);

    /// <summary>What a pack of the store gives now; null refuses the request.</summary>
    RewardInfo? Get_Store_Pack_Reward(string uuid, string name);

    /// <summary>Notes that the pack was given.</summary>
    void Take_Store_Pack(string uuid, string name);
}
