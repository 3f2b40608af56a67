namespace Okaro.Logic.VGOSystem;

/// <summary>The event and query codes of game objects.</summary>
public static partial class Events
{
    [Event]
    public const string VBEHAVIOR_SEARCH_RESULT_READY = "VBSRR";

    [Event(typeof(string))]
    public const string VBEHAVIOR_INFORM_SELL = "VBGIS";

    // Pending: VGO, which comes first among the argument types of these three queries
    [SyncRequest(typeof(bool), typeof(VGOIdentifier), typeof(uint))]
    public const string VBEHAVIOR_ADD_TO_INVENTORY = "VBATI";

    [SyncRequest(typeof(bool), typeof(VGOIdentifier), typeof(uint))]
    public const string VBEHAVIOR_ADD_TO_INVENTORY_OPERATION = "VBATIO";

    [SyncRequest(typeof(bool), typeof(VGOIdentifier), typeof(uint))]
    public const string VBEHAVIOR_ADD_REWARD_TO_INVENTORY = "VBARTI";

    [SyncRequest(typeof(bool), typeof(uint))]
    public const string VBEHAVIOR_HAS_ENOUGH_CAPACITY = "VBHEC";

    [SyncRequest(typeof(bool), typeof(VGOIdentifier), typeof(uint))]
    public const string VBEHAVIOR_IS_ITEM_IN_INVENTORY = "VBIIII";

    [SyncRequest(typeof(uint), typeof(VGOIdentifier))]
    public const string VBEHAVIOR_ITEM_COUNT_IN_INVENTORY = "VBICII";

    [SyncRequest(typeof(bool), typeof(CostRewardSystem.CostTypes), typeof(uint))]
    public const string VBEHAVIOR_SPEND_REQUIRED_COSTS = "VBSRC";

    [SyncRequest(typeof(bool))]
    public const string VBEHAVIOR_IS_MOVABLE = "VBIM";

    [SyncRequest(typeof(bool), typeof(string), typeof(int))]
    public const string VBEHAVIOR_PRODUCT_ADDED_TO_SLOT = "VBPADTS";

    // Pending: VBehaviorInventory and the other behaviours, as the answer types of the queries below
    [SyncRequest(typeof(WorldMonoBehavior))]
    public const string VBEHAVIOR_GET_INVENTORY_INFO = "VBGIIN";

    [SyncRequest(typeof(WorldMonoBehavior))]
    public const string VBEHAVIOR_GET_PRODUCTION_INFO = "VBGPI";

    [SyncRequest(typeof(WorldMonoBehavior))]
    public const string VBEHAVIOR_GET_CONSTRUCTOR_INFO = "VBGCI";

    [SyncRequest(typeof(WorldMonoBehavior))]
    public const string VBEHAVIOR_GET_GRID_ITEM = "VBGGI";

    [SyncRequest(typeof(WorldMonoBehavior))]
    public const string VBEHAVIOR_GET_STORE_INFO = "VBGSIN";

    [SyncRequest(typeof(WorldMonoBehavior))]
    public const string VBEHAVIOR_GET_SALE_INFO = "VBGSI";

    [SyncRequest(typeof(WorldMonoBehavior))]
    public const string VBEHAVIOR_GET_UPGRADEABLE_INFO = "VBGUI";

    [SyncRequest(typeof(WorldMonoBehavior))]
    public const string VBEHAVIOR_GET_METADATA_INFO = "VBGMDI";
}
