/*
 * Names the codes that OrdersBoardManager and ShipManager broadcast when their data changes or
 * goods are delivered.
 */
namespace Okaro.Logic.OrderBoardSystem;

/// <summary>The event codes of the order board ("simple" orders) and of ships ("time-based" orders).</summary>
public static partial class Events
{
    [Event]
    public const string SIMPLE_ORDER_DATA_REFRESHED = "TDR";

    /// <summary>
    /// Follows the device's verdict on an order, approved or not; the code above follows a new
    /// board from the server.
    /// </summary>
    [Event]
    public const string SIMPLE_ORDER_DATA_REFRESHED_INTERNAL = "TDRI";

    [Event(typeof(VGOIdentifier))]
    public const string SIMPLE_ORDER_ITEM_SOLD = "OBIS";

    [Event]
    public const string ALL_SIMPLE_ORDERS_COMPLETED = "ASOC";

    [Event]
    public const string TIME_BASED_ORDER_DATA_REFRESHED = "TBODR";

    [Event]
    public const string TIME_BASED_ORDER_DATA_UNAVAILABLE = "TBODUA";

    /// <summary>
    /// Sent after the refresh code, but only when the ship's ID differs from the last one
    /// announced.
    /// </summary>
    [Event]
    public const string TIME_BASED_ORDER_GENERATE_ITEMS = "TBOGI";

    [Event(typeof(VGOIdentifier))]
    public const string TIME_BASED_ORDER_ITEM_SOLD = "TBOIS";

    /// <summary>
    /// Sent once for a filled crate, whereas the code above is sent for each unit in it.
    /// </summary>
    [Event]
    public const string TIME_BASED_ORDER_ANY_ITEM_SOLD = "TBOAIS";

    [Event]
    public const string TIME_BASED_ORDER_FINISHED = "TBOF";

    [Event]
    public const string SHIP_FINISHED = "SF";
}
