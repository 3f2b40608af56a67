/*
 * Builds the text lines that record production, slot and fishing events, and hands them to
 * UserActionLogger through Write. The methods check nothing themselves: the caller picks the one
 * that matches the outcome. No state is kept here.
 */
namespace Okaro.UI.Windows;

using LogType = UserActionLogger.Type;

/// <summary>The lines that the production panels write to the log of the player's actions.</summary>
internal static class ProductionLog
{
    /// <summary>
    /// The caller chooses the log type here, while the other public methods fix it or take Write's
    /// default.
    /// </summary>
    public static void Started(VGOIdentifier product, VGO building, LogType type) =>
        Write($"Production Start [ID: {product} Result : True]Building ID: {building.Identifier}", type);

    public static void NotABuilding(VGOIdentifier product, VGO building) =>
        Write(
            $"Production Starting Failed (SendSync Fail) [ID: {product} Result : False]Building ID: {building.Identifier}",
            LogType.ProductionParallel
        );

    /// <summary>
    /// Logged under ProductionQueue by default, whereas NotABuilding goes under ProductionParallel,
    /// so the two failures land under different types.
    /// </summary>
    public static void QueueRejected(VGOIdentifier product, VGO building) =>
        Write(
            $"Production Start Rejected (SendSync Failed) [ID: {product} Result : False ]Building ID: {building.Identifier}"
        );

    public static void Skipped(VGOIdentifier product, VGO building) =>
        Write($"Skip Production Completed [ID: {product}]Building ID: {building.Identifier}");

    public static void SkipFailed(VGO building) =>
        Write($"Skip Production Failed (SendSync Failed) [ID: Building ID: {building.Identifier}");

    public static void SlotUnlocked(VGO building) =>
        Write($"Unlock Slot Success For [Building ID: {building.Identifier}]");

    public static void SlotRefused(VGO building) =>
        Write($"Unlock Slot Failed For [Building ID: {building.Identifier}]");

    public static void CollectFailed(VGO building) =>
        Write($"Collect Product Failed (SendSync Failed) Building ID: {building.Identifier}", LogType.Production);

    public static void FishingStarted(VGOIdentifier bait, VGO spot) =>
        Write($"Production Start [ID: {bait}]Building ID: {spot.Identifier}", LogType.Fishing);

    /// <summary>
    /// A null fish is written as nothing, which leaves the line with an empty ID.
    /// </summary>
    public static void Caught(VGOIdentifier? fish) => Write($"Fishing Catch With Reward [ID: {fish}]", LogType.Fishing);

    public static void CaughtNothing() => Write("Fishing Catch Without Reward", LogType.Fishing);

    /// <summary>
    /// Changing this default moves the lines for rejected queues, skips and slots together, since
    /// they name no type.
    /// </summary>
    private static void Write(string line, LogType type = LogType.ProductionQueue) =>
        UserActionLogger.Instance.Log(line, type);
}
