/*
 * Declares the codes under which EventManager broadcasts news of game objects; the types in an
 * attribute are the values that travel with the code, in order. Behaviours send such codes, for
 * example through VBehaviorBase.Announce with the owner, and listeners subscribe by the same
 * constant. EventBasedAction reads its event name from definition records, so changing a string
 * here cuts off the records that hold the old one, without a compiler error. Its VGOID filter
 * looks for an object or identifier among the values sent, which makes their types matter there
 * too.
 */
namespace Okaro.Logic.VGOSystem;

/// <summary>The event and query codes of game objects.</summary>
public static partial class Events
{
    [Event(typeof(VGO))]
    public const string VGO_ADDED = "VGOA";

    [Event(typeof(VGO))]
    public const string VGO_REMOVED = "VGOR";

    [Event(typeof(VGO))]
    public const string VBEHAVIOR_CONSTRUCTION_STARTED = "VBCS";

    [Event(typeof(VGO))]
    public const string VBEHAVIOR_CONSTRUCTION_FINISHED = "VBCF";

    [Event(typeof(VGO))]
    public const string VBEHAVIOR_CONSTRUCTION_PREMIERE_READY = "VBCPR";

    [Event(typeof(VGO))]
    public const string VBEHAVIOR_CONSTRUCTION_PREMIERED = "VBCP";

    /// <summary>
    /// This code and the next differ in their last letter only, G for removing and D for removed,
    /// and carry the same type, so a mix-up shows neither in the compiler nor in the payload.
    /// </summary>
    [Event(typeof(VGO))]
    public const string VBEHAVIOR_GRID_ITEM_REMOVING = "VBGIRG";

    [Event(typeof(VGO))]
    public const string VBEHAVIOR_GRID_ITEM_REMOVED = "VBGIRD";

    [Event(typeof(VGO))]
    public const string VBEHAVIOR_UPGRADE_STARTED = "VBUS";

    [Event(typeof(VGO))]
    public const string VBEHAVIOR_UPGRADE_FINISHED = "VBUF";

    /// <summary>
    /// Two objects travel around a number. A VGOID filter in EventBasedAction accepts the broadcast
    /// when either object is of its definition.
    /// </summary>
    [Event(typeof(VGO), typeof(int), typeof(VGO))]
    public const string VBEHAVIOR_PRODUCTION_INITIALIZED = "VBPI";

    [Event(typeof(VGO), typeof(int), typeof(VGO))]
    public const string VBEHAVIOR_PRODUCTION_STARTED = "VBPS";

    [Event(typeof(VGO), typeof(int), typeof(VGO))]
    public const string VBEHAVIOR_PRODUCT_IS_IN_PROGRESS_PART_1 = "VBPIIPP1";

    [Event(typeof(VGO), typeof(int), typeof(VGO))]
    public const string VBEHAVIOR_PRODUCT_IS_IN_PROGRESS_PART_2 = "VBPIIPP2";

    [Event(typeof(VGO), typeof(int), typeof(VGO))]
    public const string VBEHAVIOR_PRODUCT_STATE_CHANGED = "VBPSC";

    /// <summary>
    /// Sends an identifier as well as an object, and EventBasedAction can match its VGOID against
    /// both.
    /// </summary>
    [Event(typeof(VGO), typeof(VGOIdentifier), typeof(int))]
    public const string ON_READY_COLLECTED = "ORC";

    /// <summary>
    /// Carries no values, so an action with a valid VGOID does not run on it: the filter has
    /// nothing to match.
    /// </summary>
    [Event]
    public const string ON_READY_TO_COLLECTED = "ORCA";

    [Event(typeof(VGO), typeof(VGO))]
    public const string VBEHAVIOR_VGO_PRODUCT_COLLECTED = "VBPC";

    /// <summary>
    /// The good travels as an identifier and not as an object; the VGOID filter compares it
    /// directly.
    /// </summary>
    [Event(typeof(VGOIdentifier), typeof(uint))]
    public const string VBEHAVIOR_REMOVE_FROM_INVENTORY = "VBRFI";

    [Event(typeof(VGOIdentifier), typeof(uint))]
    public const string VBEHAVIOR_REMOVE_FROM_INVENTORY_BY_USER = "VBRFIU";

    [Event(typeof(VGOIdentifier), typeof(uint))]
    public const string VBEHAVIOR_REMOVE_FROM_INVENTORY_BY_AD = "VBRFIA";

    [Event(typeof(VGOIdentifier), typeof(uint))]
    public const string VBEHAVIOR_VGO_ADDED_TO_INVENTORY = "VBVATI";

    [Event(typeof(VGOIdentifier), typeof(uint))]
    public const string VBEHAVIOR_VGO_REMOVED_FROM_INVENTORY = "VBVRFI";

    [Event(typeof(VGOIdentifier), typeof(uint))]
    public const string VBEHAVIOR_ORDER_SOLD_OUT = "VBOSO";

    [Event]
    public const string VBEHAVIOR_SEARCH_RESULT_READY = "VBSRR";

    [Event(typeof(string))]
    public const string VBEHAVIOR_INFORM_SELL = "VBGIS";

    /// <summary>The same sale, with whatever the news names of its buyer and goods.</summary>
    [Event(typeof(Okaro.Data.Network.SaleNews))]
    public const string VBEHAVIOR_SALE_TOLD = "VBGST";

    [Event]
    public const string VBEHAVIOR_STORE_DATA_UPDATED = "VBSDU";

    [Event]
    public const string VBEHAVIOR_STORE_PURCHASE_REJECTED = "VBSPR";

    [Event(typeof(VGOIdentifier), typeof(uint), typeof(SoftCurrency))]
    public const string ITEM_TO_ADDED_SHOP_WITH_ADVERTISEMENT = "IATSWA";

    [Event(typeof(VGOIdentifier), typeof(uint), typeof(SoftCurrency))]
    public const string ITEM_TO_ADDED_SHOP_WITHOUT_ADVERTISEMENT = "IATSWOA";

    [Event(typeof(VGOIdentifier), typeof(uint), typeof(SoftCurrency))]
    public const string ITEM_BOUGHT_FROM_SHOP = "IBFS";

    [Event]
    public const string FISHING_IS_STARTED = "FIS";

    /// <summary>
    /// A separate code from FIS above; a listener of one does not hear the other.
    /// </summary>
    [Event]
    public const string VBEHAVIOR_FISHING_STARTED = "VBFS";

    [Event(typeof(VBehaviorFishing.TokInfo.TokState), typeof(float))]
    public const string VBEHAVIOR_FISHING_TOK_ACTIVATED = "VBFTA";

    [Event]
    public const string VBEHAVIOR_FISHING_CATCH = "VBFC";

    [Event]
    public const string VBEHAVIOR_FISHING_CATCH_DONE = "VBFCD";

    [Event(typeof(VGO))]
    public const string VBEHAVIOR_PET_FED = "VBPF";

    /// <summary>
    /// VBPH is also the beginning of VBPHS and VBPHRC, so codes have to be compared whole, as the
    /// dictionary key in ActionEventRouter does.
    /// </summary>
    [Event(typeof(VGO))]
    public const string VBEHAVIOR_PET_HUNGRY = "VBPH";

    [Event(typeof(VGO))]
    public const string VBEHAVIOR_PET_HAS_SLEPT = "VBPHS";

    [Event(typeof(VGO))]
    public const string VBEHAVIOR_PET_PLAYING = "VBPP";

    [Event(typeof(VGO))]
    public const string VBEHAVIOR_PET_HOUSE_REWARD_COLLECTED = "VBPHRC";

    [Event]
    public const string VBEHAVIOR_FIND_RANDOM_TARGET = "VFRT";

    [Event]
    public const string VBEHAVIOR_DAILYREWARD_REWARD_AVAILABLE = "VDRRA";

    [Event]
    public const string VBEHAVIOR_DAILYREWARD_REWARD_NOT_AVAILABLE = "VDRRNA";

    [Event]
    public const string VBEHAVIOR_SUBSCRIPTION_REWARD_PACK_ACTIVATED = "VSRPA";

    [Event]
    public const string VBEHAVIOR_SUBSCRIPTION_REWARD_AVAILABLE = "VSRRA";

    [Event]
    public const string VBEHAVIOR_SUBSCRIPTION_REWARD_NOT_AVAILABLE = "VSRRNA";
}
