/*
 * Checks that a dictionary keyed by a game struct runs without just-in-time compilation once
 * StructGenerics.Prepare has been called on another thread.
 */
using System.Runtime;
using Okaro.Logic.VGOSystem;
using Okaro.Utilities;

namespace Okaro.Client.Tests;

public sealed class StructGenericsTests
{
    [Fact]
    public void TheBarnsStockRunsWithoutCompilingOnceALoadingThreadHasPreparedIt()
    {
        var loading = new Thread(StructGenerics.Prepare);
        loading.Start();
        loading.Join();
        // The key's own methods are the game's, compiled with it ahead of time in a release.
        VGOIdentifier apple = new(1, "Apple"),
            egg = new(2, "Egg");
        // Calling the key's methods here gets them compiled before the count is taken, so they
        // cannot disturb the comparison.
        _ = apple.GetHashCode() + (apple.Equals(egg) ? 1 : 0);
        // The count covers this thread alone, and it must be read before the dictionary is first
        // used.
        var compiledBefore = JitInfo.GetCompiledMethodCount(currentThread: true);

        var stock = new Dictionary<VGOIdentifier, uint> { [apple] = 3 };
        stock[egg] = 5;
        uint total = 0;
        foreach (var (_, count) in stock)
            total += count;

        Assert.Equal(compiledBefore, JitInfo.GetCompiledMethodCount(currentThread: true));
        Assert.Equal(8u, total);
    }
}
