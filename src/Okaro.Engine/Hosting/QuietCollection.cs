namespace Okaro.Engine;

/// <summary>
/// Collects the youngest garbage at the end of a light frame once some has gathered, so that the collector's pause,
/// several milliseconds on a full farm, seldom falls by itself into a frame that is busy already, such as the one in
/// which a window first opens. A steady frame allocates nothing, so a quiet game is never collected.
/// </summary>
internal static class QuietCollection
{
    // A quarter of what the collector lets gather before it collects of its own accord.
    private const long Gathered = 4 << 20;

    // A frame whose own work took longer has no room left for the pause.
    private const double LightFrameMilliseconds = 4;

    private static int collectionsSeen;
    private static long allocatedAtCollection;

    /// <param name="frameMilliseconds">What the frame has taken so far.</param>
    public static void AfterFrame(double frameMilliseconds)
    {
        long allocated = GC.GetTotalAllocatedBytes();
        if (GC.CollectionCount(0) != collectionsSeen)
            Note(allocated);
        else if (
            allocated - allocatedAtCollection >= Gathered
            && !Application.IsLoading
            && frameMilliseconds < LightFrameMilliseconds
        )
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            Note(GC.GetTotalAllocatedBytes());
        }
    }

    private static void Note(long allocated) =>
        (collectionsSeen, allocatedAtCollection) = (GC.CollectionCount(0), allocated);
}
