/*
 * Builds the requests that expand the barn and add or remove items, with the item sent as its
 * definition number.
 */
namespace Okaro.Logic.CoreLogic;

// The barn.
public static partial class LogicProxy
{
    public static UserOperationResult Expand_Inventory(UUID uuid, OUID ouid) =>
        CreateUserOperationResult([uuid.Value, ouid.Value]);

    public static UserOperationResult Add_Item_To_Inventory(UUID uuid, OUID ouid, VGOIdentifier item, uint count) =>
        CreateUserOperationResult([uuid.Value, ouid.Value, item.ID, count]);

    /// <summary>
    /// Five arguments select this form, which names the building and says whether an advert is
    /// involved.
    /// </summary>
    public static UserOperationResult Remove_Item_From_Inventory(
        UUID uuid,
        OUID ouid,
        VGOIdentifier item,
        uint count,
        bool byAd
    ) => CreateUserOperationResult([uuid.Value, ouid.Value, item.ID, count, byAd]);

    /// <summary>
    /// Three arguments select this form, which names no building.
    /// </summary>
    public static UserOperationResult Remove_Item_From_Inventory(UUID uuid, VGOIdentifier item, uint count) =>
        CreateUserOperationResult([uuid.Value, item.ID, count]);
}
