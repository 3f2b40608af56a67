namespace Okaro.Logic.CoreLogic;

/// <summary>What most rules need: the player, the objects on the map, the purse, the barn and the formulas.</summary>
public interface IPlayerProvider
{
    /// <summary>The player exists and may act. Always true on the device.</summary>
    bool Is_UUID_OK(string uuid);

    /// <summary>The object stands on that player's map (a parked one does not). The device looks at the loaded map.</summary>
    bool Is_VGO_OK(string uuid, string ouid);

    /// <summary>The definition id of an object on the map; 0 when there is none.</summary>
    int Get_VGO_Identifier(string uuid, string ouid);

    /// <summary>The player's level.</summary>
    uint Get_User_Level(string uuid);

    /// <summary>Whether Spend_Cost would succeed. Changes nothing.</summary>
    bool Can_Spend_Cost(string uuid, CostInfo? cost);

    /// <summary>Takes coins, gems and items, all or nothing. A null or empty cost is paid as nothing. Never changes the record.</summary>
    bool Spend_Cost(string uuid, CostInfo? cost, SourceAndSink where);

    /// <summary>Whether Claim_Reward with the capacity check would succeed. Changes nothing.</summary>
    bool Has_Room_For(string uuid, RewardInfo reward);

    /// <summary>Gives items, experience, coins and gems. With the check, gives nothing and is false unless all items fit in the barn.</summary>
    bool Claim_Reward(string uuid, RewardInfo reward, bool checkInventoryCap, SourceAndSink where);

    /// <summary>Gems only: formula "T2HC" of the seconds (which may be negative), rounded to the nearest natural number, so at least 1.</summary>
    CostInfo Time_To_Cost(string uuid, int time);

    /// <summary>A copy whose counts are cut to the stock, with formula "RareItemP" of the number missing (if any) added to its gems.</summary>
    CostInfo Cast_Rare_Items_To_Hard_Currency(string uuid, CostInfo cost);

    /// <summary>The reward in a JSON text; null when the text is no reward record.</summary>
    RewardInfo? To_Reward(string text) => RewardInfo.Parse(text);

    /// <summary>The value of a formula without arguments.</summary>
    double EvaluateFormula(string uuid, string name) => EvaluateFormula(uuid, name, []);

    /// <summary>The value of a named formula at this player's level; 0 when it is unknown or fails.</summary>
    double EvaluateFormula(string uuid, string name, double[] arguments);
}
