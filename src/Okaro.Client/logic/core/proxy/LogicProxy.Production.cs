/*
 * Builds the requests that move an item through a production queue. All begin with the user and
 * the building, and those for a single item add its own OUID, which tells two items of the same
 * definition apart. The order of queueing, starting, finishing and collecting is left to the
 * caller.
 */
namespace Okaro.Logic.CoreLogic;

// Production queues.
public static partial class LogicProxy
{
    public static UserOperationResult Expand_Production_Building(UUID uuid, OUID ouid) =>
        CreateUserOperationResult([uuid.Value, ouid.Value]);

    /// <summary>
    /// Sends both the item's OUID and its definition number, and returns a result type of its own.
    /// </summary>
    public static QueueProductionResult Queue_Production(
        UUID uuid,
        OUID ouid,
        OUID itemOUID,
        VGOIdentifier item,
        double startTime
    ) => new(CreateResultCollector([uuid.Value, ouid.Value, itemOUID.Value, item.ID, startTime]));

    public static UserOperationResult Start_Production(UUID uuid, OUID ouid, OUID itemOUID, double startTime) =>
        CreateUserOperationResult([uuid.Value, ouid.Value, itemOUID.Value, startTime]);

    public static UserOperationResult Finish_Production(UUID uuid, OUID ouid, OUID itemOUID) =>
        CreateUserOperationResult([uuid.Value, ouid.Value, itemOUID.Value]);

    public static UserOperationResult Collect_Product(UUID uuid, OUID ouid, OUID itemOUID) =>
        CreateUserOperationResult([uuid.Value, ouid.Value, itemOUID.Value]);

    public static UserOperationResult Skip_Production_Time(UUID uuid, OUID ouid, OUID itemOUID) =>
        CreateUserOperationResult([uuid.Value, ouid.Value, itemOUID.Value]);
}
