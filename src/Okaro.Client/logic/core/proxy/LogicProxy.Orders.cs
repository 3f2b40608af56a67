/*
 * Builds the requests for the order board and for ships. Both families name their target by a
 * plain int after the user id, so an order's id and a ship's id are easy to mix up without a
 * compile error. Completing, cancelling and skipping are separate requests, and nothing here
 * checks that they come in a sensible order.
 */
namespace Okaro.Logic.CoreLogic;

// The order board and ships.
public static partial class LogicProxy
{
    public static GetDataResult Get_OrderBoard_State(UUID uuid) => CreateGetDataResult([uuid.Value]);

    /// <summary>
    /// The data text goes out as given, and the version is boxed as a long, not an int.
    /// </summary>
    public static UserOperationResult Send_OrderBoard_Config(UUID uuid, string data, long version) =>
        CreateUserOperationResult([uuid.Value, data, version]);

    public static GetOrderboardDataResult Get_Orderboard_Data(UUID uuid) => new(CreateResultCollector([uuid.Value]));

    public static UserOperationResult Complete_Orderboard_Order(UUID uuid, int id, bool withReward) =>
        CreateUserOperationResult([uuid.Value, id, withReward]);

    public static UserOperationResult Cancel_Orderboard_Order(UUID uuid, int id) =>
        CreateUserOperationResult([uuid.Value, id]);

    public static UserOperationResult Skip_Canceled_Orderboard_Order(UUID uuid, int id) =>
        CreateUserOperationResult([uuid.Value, id]);

    public static GetShipDataResult Get_Ship_Data(UUID uuid) => new(CreateResultCollector([uuid.Value]));

    public static UserOperationResult Reject_Ship(UUID uuid, int id) => CreateUserOperationResult([uuid.Value, id]);

    public static UserOperationResult Complete_Ship_Item(UUID uuid, int id) =>
        CreateUserOperationResult([uuid.Value, id]);

    public static UserOperationResult Skip_Ship_Item(UUID uuid, int id) => CreateUserOperationResult([uuid.Value, id]);

    public static UserOperationResult Skip_Ship_Refresh_Time(UUID uuid, int id) =>
        CreateUserOperationResult([uuid.Value, id]);
}
