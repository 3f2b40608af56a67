/*
 * Declares the codes for questions that one part of the game puts to another and that come back
 * with an answer. In each attribute the first type, after the optional title, is the answer's and
 * the rest are the arguments: VBEHAVIOR_GET_SALE_INFO is answered by VBehaviorSaleInfo with itself
 * and takes none. The compiler does not compare these types with a handler, so a new signature has
 * to go into the attribute, the handler and the callers together.
 */
namespace Okaro.Logic.VGOSystem;

public static partial class Events
{
    /// <summary>
    /// The add queries share one signature, so a handler registered under the wrong one of them
    /// still compiles.
    /// </summary>
    [SyncRequest("Add to Inventory", typeof(bool), typeof(VGO), typeof(VGOIdentifier), typeof(uint))]
    public const string VBEHAVIOR_ADD_TO_INVENTORY = "VBATI";

    [SyncRequest("Add to Inventory by Operation", typeof(bool), typeof(VGO), typeof(VGOIdentifier), typeof(uint))]
    public const string VBEHAVIOR_ADD_TO_INVENTORY_OPERATION = "VBATIO";

    [SyncRequest("Add Reward to Inventory", typeof(bool), typeof(VGO), typeof(VGOIdentifier), typeof(uint))]
    public const string VBEHAVIOR_ADD_REWARD_TO_INVENTORY = "VBARTI";

    [SyncRequest("Has Enough Capacity", typeof(bool), typeof(uint))]
    public const string VBEHAVIOR_HAS_ENOUGH_CAPACITY = "VBHEC";

    [SyncRequest(typeof(bool), typeof(VGOIdentifier), typeof(uint))]
    public const string VBEHAVIOR_IS_ITEM_IN_INVENTORY = "VBIIII";

    [SyncRequest(typeof(uint), typeof(VGOIdentifier))]
    public const string VBEHAVIOR_ITEM_COUNT_IN_INVENTORY = "VBICII";

    [SyncRequest(typeof(VBehaviorInventory))]
    public const string VBEHAVIOR_GET_INVENTORY_INFO = "VBGIIN";

    [SyncRequest(typeof(VBehaviorProductionBuilding))]
    public const string VBEHAVIOR_GET_PRODUCTION_INFO = "VBGPI";

    [SyncRequest(typeof(VBehaviorProgressive))]
    public const string VBEHAVIOR_GET_CONSTRUCTOR_INFO = "VBGCI";

    [SyncRequest(typeof(bool), typeof(CostTypes), typeof(uint))]
    public const string VBEHAVIOR_SPEND_REQUIRED_COSTS = "VBSRC";

    [SyncRequest(typeof(VBehaviorGridItem))]
    public const string VBEHAVIOR_GET_GRID_ITEM = "VBGGI";

    [SyncRequest(typeof(bool))]
    public const string VBEHAVIOR_IS_MOVABLE = "VBIM";

    /// <summary>
    /// One letter longer than the sale query's VBGSI. Registration goes by the string, so the two
    /// must stay different.
    /// </summary>
    [SyncRequest(typeof(VBehaviorStore))]
    public const string VBEHAVIOR_GET_STORE_INFO = "VBGSIN";

    [SyncRequest(typeof(VBehaviorSaleInfo))]
    public const string VBEHAVIOR_GET_SALE_INFO = "VBGSI";

    [SyncRequest(typeof(VBehaviorUpgradeable))]
    public const string VBEHAVIOR_GET_UPGRADEABLE_INFO = "VBGUI";

    [SyncRequest(typeof(VBehaviorMetaData))]
    public const string VBEHAVIOR_GET_METADATA_INFO = "VBGMDI";

    [SyncRequest(typeof(bool), typeof(string), typeof(int))]
    public const string VBEHAVIOR_PRODUCT_ADDED_TO_SLOT = "VBPADTS";
}
