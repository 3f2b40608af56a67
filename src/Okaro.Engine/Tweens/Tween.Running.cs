/*
 * Keeps the shared list of tweens, which the constructor joins and StepAll advances and sweeps.
 * Ending a tween only sets IsOver. It stays listed until the sweep, so lookups have to skip
 * finished ones.
 */
namespace Okaro.Engine;

public sealed partial class Tween
{
    private static readonly List<Tween> Running = [];
    private static int lastId;

    static Tween() => ProcessState.OnReset(Running.Clear);

    public static bool IsTweening(Node owner)
    {
        foreach (var tween in Running)
        {
            if (tween.owner == owner && !tween.IsOver)
                return true;
        }
        return false;
    }

    public static bool IsTweening(int id) => Find(id) is not null;

    public static void Cancel(int id, bool runCompletion = false) => Find(id)?.Cancel(runCompletion);

    /// <summary>Cancels all of a node's tweens, but not those that their completions start.</summary>
    public static void Cancel(Node owner, bool runCompletions = false)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].owner == owner)
                Running[i].Cancel(runCompletions);
        }
    }

    internal static void StepAll()
    {
        // The count is fixed beforehand: with three running, a tween started by a callback lands
        // at index 3 and waits for the next call. A foreach would throw on that addition.
        for (int i = 0, count = Running.Count; i < count; i++)
            Running[i].AdvanceSafely();
        Running.RemoveAll(static tween => tween.IsOver);
    }

    private static Tween? Find(int id)
    {
        foreach (var tween in Running)
        {
            if (tween.Id == id && !tween.IsOver)
                return tween;
        }
        return null;
    }

    private void AdvanceSafely()
    {
        // A destroyed owner ends the tween without running its completion.
        IsOver |= owner is { IsDestroyed: true };
        if (IsOver)
            return;
        try
        {
            Advance();
        }
        catch (Exception exception)
        {
            // Ends a tween whose step threw, so that it is not tried again and the rest still
            // advance.
            IsOver = true;
            Log.Exception(exception, $"A tween of {owner}");
        }
    }
}
