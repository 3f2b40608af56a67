namespace Okaro.Engine;

/// <summary>
/// Keeps the collector's pauses out of the frames that are busy already, such as the one in which a window first
/// opens. What loading made and keeps is collected and settled in the oldest generation once, in the last frame of
/// loading, whose picture comes behind the loading screen's; after that, the youngest garbage is collected at the end
/// of a light frame once some has gathered, with the middle generation, so that the collector seldom has to stop a busy frame by itself. A steady
/// frame allocates nothing, so a quiet game is never collected.
/// </summary>
internal static class QuietCollection
{
    // A quarter of what the collector lets gather before it collects of its own accord.
    private const long Gathered = 4 << 20;

    // A frame whose own work took longer has no room left for the pause.
    private const double LightFrameMilliseconds = 4;

    // Each collection moves its survivors one generation up, so it takes two to bring the youngest to the oldest.
    private static readonly int CollectionsToSettle = GC.MaxGeneration;

    // The young and the middle generations are collected together, so that what survives its first collection moves
    // on to the oldest, which the collector gathers alongside the game, and the middle never grows into a long pause.
    private const int MiddleGeneration = 1;

    private static int collectionsSeen;
    private static long allocatedAtCollection;
    private static bool wasLoading;

    static QuietCollection() => ProcessState.OnReset(() => wasLoading = false);

    /// <param name="frameMilliseconds">What the frame has taken so far.</param>
    public static void AfterFrame(double frameMilliseconds)
    {
        bool loadingEnded = wasLoading && !Application.IsLoading;
        wasLoading = Application.IsLoading;
        long allocated = GC.GetTotalAllocatedBytes();
        if (loadingEnded)
            SettleWhatLoadingMade();
        else if (GC.CollectionCount(0) != collectionsSeen)
            Note(allocated);
        else if (
            allocated - allocatedAtCollection >= Gathered
            && !Application.IsLoading
            && frameMilliseconds < LightFrameMilliseconds
        )
        {
            GC.Collect(MiddleGeneration, GCCollectionMode.Forced, blocking: true);
            Note(GC.GetTotalAllocatedBytes());
        }
    }

    /// <summary>Otherwise the first collection of play, in whatever frame it falls, would have all of it to move.</summary>
    private static void SettleWhatLoadingMade()
    {
        for (int i = 0; i < CollectionsToSettle; i++)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        Note(GC.GetTotalAllocatedBytes());
    }

    private static void Note(long allocated) =>
        (collectionsSeen, allocatedAtCollection) = (GC.CollectionCount(0), allocated);
}
