/*
 * Checks when a frame may be followed by a garbage collection: enough memory has gathered, the
 * frame was short and nothing is loading. The tests allocate with Gather, call AfterFrame and
 * compare the runtime's collection counts.
 */
namespace Okaro.Engine.Tests;

public sealed class QuietCollectionTests : IDisposable
{
    private const int Megabyte = 1 << 20;

    private readonly HeadlessHost host = new();

    // Each test counts from a collection that the frame after it has seen.
    public QuietCollectionTests()
    {
        GC.Collect(0);
        // A frame of 100 milliseconds is too long to collect after, so this call only takes note
        // of the collection above.
        QuietCollection.AfterFrame(frameMilliseconds: 100);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Only the first row meets all conditions. The others spoil one each: 1 megabyte is too
    /// little, 12 milliseconds too long, and the last is loading.
    /// </summary>
    public static TheoryData<bool, double, int, bool> Frames =>
        new()
        {
            { false, 1, 8, true },
            { false, 1, 1, false },
            { false, 12, 8, false },
            { true, 1, 8, false },
        };

    [Theory]
    [MemberData(nameof(Frames))]
    public void ALightFrameCollectsWhatHasGathered(bool loading, double frameMilliseconds, int megabytes, bool collects)
    {
        Application.IsLoading = loading;
        Gather(megabytes);
        // Read after Gather, so that a collection during the allocations is not taken for one by
        // AfterFrame.
        int before = GC.CollectionCount(0);

        QuietCollection.AfterFrame(frameMilliseconds);

        Assert.Equal(collects, GC.CollectionCount(0) > before);
    }

    [Fact]
    public void ACollectionOfItsOwnAccordStartsTheCountAgain()
    {
        Gather(8);
        GC.Collect(0);
        int before = GC.CollectionCount(0);

        QuietCollection.AfterFrame(frameMilliseconds: 1);

        Assert.Equal(before, GC.CollectionCount(0));
    }

    private static void Gather(int megabytes)
    {
        // Pieces of 65,536 bytes stay below the large object heap, so they count as young memory.
        for (int i = 0; i < megabytes * 16; i++)
            GC.KeepAlive(new byte[Megabyte / 16]);
    }
}
