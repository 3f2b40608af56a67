using System.Runtime;
using Okaro.Engine;
using Tally = Okaro.Engine.MakingCosts.Tally;

namespace MeadowHold.Benchmarks;

/// <summary>What the main thread spent on making things in one frame, besides the game's and the engine's own code.</summary>
internal readonly record struct FrameWork(
    Tally Trees,
    Tally Texts,
    Tally Pictures,
    Tally Placings,
    TimeSpan Compiling,
    TimeSpan Collecting,
    Collections Collections
)
{
    /// <summary>The totals so far, from which a later moment's are taken away.</summary>
    public static FrameWork Now =>
        new(
            MakingCosts.Instantiated,
            MakingCosts.Shaped,
            MakingCosts.Painted,
            MakingCosts.Placed,
            JitInfo.GetCompilationTime(currentThread: true),
            GC.GetTotalPauseDuration(),
            Collections.Now
        );

    public FrameWork Since(FrameWork earlier) =>
        new(
            Trees.Since(earlier.Trees),
            Texts.Since(earlier.Texts),
            Pictures.Since(earlier.Pictures),
            Placings.Since(earlier.Placings),
            Compiling - earlier.Compiling,
            Collecting - earlier.Collecting,
            Collections.Since(earlier.Collections)
        );

    public override string ToString() =>
        string.Join(
            ", ",
            FormattableString.Invariant($"{Trees.Count} trees made {Trees.Milliseconds:0.0} ms"),
            FormattableString.Invariant($"{Texts.Count} texts shaped {Texts.Milliseconds:0.0} ms"),
            FormattableString.Invariant($"{Pictures.Count} pictures painted {Pictures.Milliseconds:0.0} ms"),
            FormattableString.Invariant($"{Placings.Count} models placed {Placings.Milliseconds:0.0} ms"),
            FormattableString.Invariant($"compiling {Compiling.TotalMilliseconds:0.0} ms"),
            FormattableString.Invariant($"collecting {Collecting.TotalMilliseconds:0.0} ms ({Collections})")
        );
}
