/*
 * Builds the requests that read, add and delete comments. The reader or writer comes first and the
 * wall's owner second, whereas deletion names the comment by its number and sends no owner.
 */
namespace Okaro.Logic.CoreLogic;

// The comment walls of the farms.
public static partial class LogicProxy
{
    public static GetCommentsResult Get_Comments(UUID uuid, UUID ownerUuid) =>
        new(CreateResultCollector([uuid.Value, ownerUuid.Value]));

    public static UserOperationResult Send_Comment(UUID uuid, UUID ownerUuid, string comment) =>
        CreateUserOperationResult([uuid.Value, ownerUuid.Value, comment]);

    public static UserOperationResult Delete_Comment(UUID uuid, int commentId) =>
        CreateUserOperationResult([uuid.Value, commentId]);
}
