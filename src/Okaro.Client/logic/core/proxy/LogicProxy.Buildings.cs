/*
 * Builds the requests that place, move, construct and clear objects on the map. Nothing is changed
 * on the map here: a method only packs its values, and the outcome arrives later through the
 * returned result. The user id comes first in each argument list, and most then name the object by
 * its OUID.
 */
namespace Okaro.Logic.CoreLogic;

// Placing, building and clearing things on the map.
public static partial class LogicProxy
{
    public static UserOperationResult Add_VGO_To_Owned(UUID uuid, OUID ouid) =>
        CreateUserOperationResult([uuid.Value, ouid.Value]);

    public static UserOperationResult Add_VGO_From_Owned(UUID uuid, OUID ouid, int x, int y, int yaw) =>
        CreateUserOperationResult([uuid.Value, ouid.Value, x, y, yaw]);

    /// <summary>
    /// Takes a definition number rather than an OUID, and returns a versioned data result instead
    /// of an operation result.
    /// </summary>
    public static GetVersionedDataResult Get_Building_Count_Price(UUID uuid, int identifier) =>
        CreateGetVersionedDataResult([uuid.Value, identifier]);

    /// <summary>
    /// The caller supplies the OUID of the new object as well as its definition, so the id has to
    /// exist before the request is made.
    /// </summary>
    public static UserOperationResult Add_VGO(UUID uuid, VGOIdentifier id, OUID ouid, int x, int y, int yaw) =>
        CreateUserOperationResult([uuid.Value, id.ID, ouid.Value, x, y, yaw]);

    public static UserOperationResult Set_VGO_Position(UUID uuid, OUID ouid, int x, int y, int yaw) =>
        CreateUserOperationResult([uuid.Value, ouid.Value, x, y, yaw]);

    public static UserOperationResult Skip_Required_Level(UUID uuid, OUID ouid) =>
        CreateUserOperationResult([uuid.Value, ouid.Value]);

    public static UserOperationResult Start_Removing_Expansion(UUID uuid, OUID ouid) =>
        CreateUserOperationResult([uuid.Value, ouid.Value]);

    public static UserOperationResult Skip_Removing_Time(UUID uuid, OUID ouid) =>
        CreateUserOperationResult([uuid.Value, ouid.Value]);

    public static UserOperationResult Remove_Expansion(UUID uuid, OUID ouid) =>
        CreateUserOperationResult([uuid.Value, ouid.Value]);

    /// <summary>
    /// The total time is the caller's own figure, passed on unchanged.
    /// </summary>
    public static UserOperationResult Start_Construction(UUID uuid, OUID ouid, float totalTime) =>
        CreateUserOperationResult([uuid.Value, ouid.Value, totalTime]);

    public static UserOperationResult Premier_Construction(UUID uuid, OUID ouid) =>
        CreateUserOperationResult([uuid.Value, ouid.Value]);

    public static UserOperationResult Skip_Construction_Time(UUID uuid, OUID ouid) =>
        CreateUserOperationResult([uuid.Value, ouid.Value]);
}
