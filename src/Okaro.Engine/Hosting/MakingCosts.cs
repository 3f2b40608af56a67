using System.Diagnostics;

namespace Okaro.Engine;

/// <summary>
/// What the calling thread has spent, since it began, on making what a new window shows: trees from prefabs, shaped
/// texts, sprites and letters painted, and models placed beside a window by what the screen shows of them. Each thread keeps its own, so the warm-up's workers leave the main thread's
/// alone. Nothing reads them but as the difference between two moments, so they never need resetting.
/// </summary>
public static class MakingCosts
{
    [ThreadStatic]
    private static Tally instantiated,
        shaped,
        painted,
        placed;

    [ThreadStatic]
    private static int instantiating,
        placing;

    /// <summary>Outermost instantiations only: a prefab's nested ones are within its time.</summary>
    public static Tally Instantiated => instantiated;
    public static Tally Shaped => shaped;
    public static Tally Painted => painted;

    /// <summary>Models put beside a window by what the screen shows of them, outermost placings only.</summary>
    public static Tally Placed => placed;

    internal static long BeginInstantiating() => Begin(ref instantiating);

    internal static void EndInstantiating(long start) => End(ref instantiating, ref instantiated, start);

    public static long BeginPlacing() => Begin(ref placing);

    public static void EndPlacing(long start) => End(ref placing, ref placed, start);

    internal static void Shape(long start) => shaped = shaped.After(start);

    internal static T Paint<T>(Func<T> paint)
    {
        long start = Stopwatch.GetTimestamp();
        var made = paint();
        painted = painted.After(start);
        return made;
    }

    private static long Begin(ref int depth)
    {
        depth++;
        return Stopwatch.GetTimestamp();
    }

    private static void End(ref int depth, ref Tally tally, long start)
    {
        if (--depth == 0)
            tally = tally.After(start);
    }

    /// <summary>How many, and how long they took together.</summary>
    public readonly record struct Tally(int Count, long Ticks)
    {
        public double Milliseconds => Ticks * 1000.0 / Stopwatch.Frequency;

        public Tally Since(Tally earlier) => new(Count - earlier.Count, Ticks - earlier.Ticks);

        internal Tally After(long start) => new(Count + 1, Ticks + Stopwatch.GetTimestamp() - start);
    }
}
