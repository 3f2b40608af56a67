namespace Okaro.Logic.CoreLogic;

/// <summary>The travelling buyer, who searches other players' stands.</summary>
public interface IBuyerProvider : IPlayerProvider
{
    /// <summary>A hired buyer's time is running. Must be false for a player who may hire one but has not.</summary>
    bool Is_Buyer_Already_Activate(string uuid);

    /// <summary>The pack's price in gems; empty for an unknown pack.</summary>
    CostInfo Get_Buyer_Activation_Cost(string uuid, uint packNumber) =>
        BuyerPack.Find(packNumber) is { } pack
            ? CostInfo.OfGems((uint)EvaluateFormula(uuid, pack.PriceFormula))
            : new CostInfo();

    /// <summary>The pack's seconds; 0 for an unknown pack.</summary>
    uint Get_Buyer_Activation_Duration(string uuid, uint packNumber) =>
        BuyerPack.Find(packNumber) is { } pack ? (uint)EvaluateFormula(uuid, pack.DurationFormula) : 0;

    /// <summary>Hires the buyer, already paid for. The device answers true and reads the state again.</summary>
    bool Activate_Buyer(string uuid, uint seconds);

    /// <summary>Sends the buyer looking for an item.</summary>
    bool Send_Find_Request(string uuid, int item);

    /// <summary>Whole seconds until the next search is allowed.</summary>
    int Get_Buyer_Remains_Cooldown(string uuid);

    /// <summary>Ends the cool-down now.</summary>
    bool Skip_Buyer_Cooldown(string uuid);

    /// <summary>Price in coins of one of the offers that the buyer found; 0 when it is not among them.</summary>
    uint Get_Found_Offer_Money(string uuid, string offerId);

    /// <summary>Buys a found offer, already paid for; its items wait to be claimed.</summary>
    bool Send_Buy_Request(string uuid, string offerId);

    /// <summary>One item line: what the buyer has brought.</summary>
    RewardInfo Get_Bought_Item(string uuid);

    /// <summary>The brought items have been granted; false when there were none.</summary>
    bool Set_Buyer_Free(string uuid);

    /// <summary>JSON of the buyer's state. Empty on the device.</summary>
    string Get_Buyer_State(string uuid);

    /// <summary>Leaves the target a pending operation saying that the search has ended.</summary>
    void Notify_Search_Result_Ready(string uuid, string targetUuid);
}
