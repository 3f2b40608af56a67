namespace Okaro.Server.Content;

/// <summary>The keys under "Bhvrs" that the server reads or writes.</summary>
internal static class Behaviors
{
    public const string Actions = "VBehaviorGenericActions";
    public const string Constructible = "VBehaviorConstructible";
    public const string DailyReward = "VBehaviorDailyReward";
    public const string Fishing = "VBehaviorFishing";
    public const string GridItem = "VBehaviorGridItem";
    public const string Inventory = "VBehaviorInventory";
    public const string Parallel = "VBehaviorProductionBuildingParallel";
    public const string PetHouse = "VbehaviorPetHouse";
    public const string Queue = "VBehaviorProductionBuildingQueue";
    public const string Store = "VBehaviorStore";
    public const string SubscriptionReward = "VBehaviorSubscriptionReward";
}
