/*
 * Restarts the game many times within one process and checks that listeners, root nodes and memory
 * do not pile up. Each round opens windows, takes weak references to the nodes in the scene,
 * restarts, collects garbage and notes the counts, which are judged together after the last round.
 */
using Okaro.Common.HFSM.HFSMs;
using Okaro.Engine;
using Okaro.Testing;
using Okaro.UI;
using Okaro.Utilities;
using Okaro.Utilities.EventSystem;

namespace MeadowHold.Tests.Durability;

public sealed class RestartTests(ITestOutputHelper output)
{
    private const int Restarts = 24;

    /// <summary>
    /// By then every cache of the process is full: they grow in steps of about 100 KB over the first ten restarts, and
    /// more slowly on a busy machine, then stay.
    /// </summary>
    private const int WarmUp = 12;

    /// <summary>Far less than one farm or one window weighs.</summary>
    private const long AllowedBytesPerRestart = 30_000;

    [Fact]
    public void TwentyFourRestartsLeaveNothingBehind()
    {
        using var game = Game.Start(player => player.Level(8));
        List<WeakReference<Node>> departed = [];
        List<(string Listeners, long Bytes)> counts = [];
        for (var restart = 0; restart < Restarts; restart++)
        {
            OpenWindows(game);
            departed = [.. departed, .. Watch()];
            ApplicationHFSMCommands.Restart();
            game.ReachFarm();
            game.Requests.Forget();

            // This first collection clears the weak references to unreachable nodes, so the list
            // can be pruned before the second one measures memory.
            GC.GetTotalMemory(forceFullCollection: true);
            // Drops nodes that were collected or are still alive in the scene, which leaves those
            // destroyed but still referenced. Their number is printed to help a search and fails
            // nothing by itself.
            departed.RemoveAll(node => !node.TryGetTarget(out var held) || held.IsAlive);
            departed.TrimExcess();
            counts.Add(
                (
                    $"{EventManager.ListenerCount} listeners, {SyncRequestManager.ListenerCount} answerers, {Scene.Roots.Count} roots",
                    GC.GetTotalMemory(forceFullCollection: true)
                )
            );
            output.WriteLine($"{counts[^1]}, {departed.Count} destroyed nodes held");
        }

        // The first round may differ; from the second on, the counts must be identical.
        Assert.Single(counts.Skip(1).Select(count => count.Listeners).Distinct());
        // Growth since the warm-up may reach 30,000 * 12 = 360,000 bytes, and shrinking by any
        // amount is fine.
        Assert.InRange(
            counts[^1].Bytes - counts[WarmUp].Bytes,
            long.MinValue,
            AllowedBytesPerRestart * (Restarts - WarmUp)
        );
        game.AssertServerAgrees();
    }

    /// <summary>
    /// A node with several components is listed once, and weakly, so that watching does not keep it
    /// alive.
    /// </summary>
    private static List<WeakReference<Node>> Watch() =>
        [
            .. Scene
                .FindComponents<Component>(includeInactive: true)
                .Select(part => part.Node)
                .Distinct()
                .Select(node => new WeakReference<Node>(node)),
        ];

    /// <summary>The last one is still open when the restart comes.</summary>
    private static void OpenWindows(Game game)
    {
        foreach (var name in (string[])["Barn", "OrderBoard", "DailyChest", "AchievementHall", "Field"])
        {
            game.Tap(game.Object(name));
            foreach (
                var window in Scene
                    .FindComponents<WindowBase>()
                    .Where(window =>
                        window.CloseControl != WindowBase.CloseControls.ByCode
                        || window is Okaro.UI.Windows.DailyRewardWindow
                    )
            )
                window.Close();
            game.Settle();
        }
        game.Tap("Shop_Button");
    }
}
