/*
 * Starts the game again and again on one scratch profile that SaveLateFarm prepares beforehand.
 * The first start is reported apart, since it still has its map cache to write; the later ones
 * give medians, and the last of them stays open for ReportIdling. Each game is disposed before the
 * next one starts, and the profile only after them all.
 */
using Okaro.UI.Windows;
using Okaro.Utilities;

namespace MeadowHold.Benchmarks;

/// <summary>The start, the memory and the idling of the real program, on a late farm.</summary>
internal static class ProcessBenchmark
{
    public static void Run(Effort effort)
    {
        using var profile = new ScratchFolder();
        SaveLateFarm(profile);
        using (var first = new RunningGame(profile.Root))
        {
            Samples.Report("first_playable_s", first.PlayableSeconds, "s");

            // It writes its cache of the map in the frames that follow.
            Thread.Sleep(effort.Period);
        }

        var (firstFrame, playable) = (new Samples(), new Samples());
        for (int start = 1; start <= effort.Starts; start++)
        {
            using var game = new RunningGame(profile.Root);
            firstFrame.Add(game.FirstFrameSeconds);
            playable.Add(game.PlayableSeconds);
            if (start == effort.Starts)
                ReportIdling(game, effort.Period);
        }
        Samples.Report("first_frame_s", firstFrame.Median, "s");
        Samples.Report("playable_s", playable.Median, "s");
    }

    private static void ReportIdling(RunningGame game, TimeSpan period)
    {
        Thread.Sleep(period);
        Samples.Report("idle_cpu_percent", game.CpuPercent(period), "percent");
        Samples.Report("resident_mb", game.ResidentMegabytes, "MB");
        game.Minimise();
        Thread.Sleep(period / 2);
        // With a period of 10 seconds, the minimised game gets 5 to settle and is then watched for
        // 20.
        Samples.Report("minimised_cpu_percent", game.CpuPercent(period * 2), "percent");
    }

    private static void SaveLateFarm(ScratchFolder profile)
    {
        // The same id goes into the profile's file and to Register, which ties the started game to
        // the player arranged here. The server is disposed on return, before any game opens the
        // profile.
        string device = Guid.NewGuid().ToString();
        File.WriteAllText(profile.Of(Device.ID_FILE_NAME), device);
        using var server = new GameService(Program.Content, profile.Of("server"));
        string player = server.Register(device);
        server.Arrange(player, arranger => arranger.Flag(ChangeLogWindow.SeenKey));
        LateFarm.Arrange(server, player);
    }
}
