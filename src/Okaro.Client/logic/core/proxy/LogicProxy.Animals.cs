/*
 * Builds the fishing and pet requests. Typed ids are unwrapped to plain values and handed over in
 * parameter order, with no check made here. The request's name is taken from the calling method,
 * so renaming one of these methods changes which request is looked up.
 */
namespace Okaro.Logic.CoreLogic;

// Fishing and pets.
public static partial class LogicProxy
{
    public static UserOperationResult Start_Fishing(
        UUID uuid,
        OUID ouid,
        VGOIdentifier materialID,
        string state,
        float totalTime
    ) => CreateUserOperationResult([uuid.Value, ouid.Value, materialID.ID, state, totalTime]);

    public static UserOperationResult Catch_Fishing(UUID uuid, OUID ouid, VGOIdentifier readyToCollectID) =>
        CreateUserOperationResult([uuid.Value, ouid.Value, readyToCollectID.ID]);

    public static UserOperationResult Claim_Fishing(UUID uuid, OUID ouid) =>
        CreateUserOperationResult([uuid.Value, ouid.Value]);

    public static UserOperationResult Feed_Pet(UUID uuid, OUID ouid) =>
        CreateUserOperationResult([uuid.Value, ouid.Value]);

    public static UserOperationResult Claim_Pet_Reward(UUID uuid, OUID ouid) =>
        CreateUserOperationResult([uuid.Value, ouid.Value]);
}
