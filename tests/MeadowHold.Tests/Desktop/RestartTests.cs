/*
 * Restarts the game in a real window and checks that no frame shows a half-built farm. A large
 * farm is arranged on the server before the client opens. The handler of FrameShown then drives
 * the test: it waits for the farm, restarts the game once, and inspects the frames after that
 * until ten have been seen without the loading screen. The assertions follow when Run returns.
 */
using System.Diagnostics;
using Okaro.Common.HFSM.HFSMs;
using Okaro.Engine;
using Okaro.Engine.Desktop;
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Desktop;

/// <summary>A large farm, started again in the real window, where its objects take many frames to build.</summary>
public sealed class RestartTests : IDisposable
{
    private const string Title = "RestartUnderTest";
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly HeadlessHost process = new();

    public void Dispose()
    {
        Assert.Empty(process.Errors);
        process.Dispose();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AfterARestartTheLoadingScreenStaysUntilTheFarmStands(string language)
    {
        using var host = new DesktopHost(Title, (640, 360));
        // The farm must be arranged between choosing the server and opening the game, so that the
        // first load already finds it.
        using var server = GameStart.ChooseServer(new PlayOptions(Application.ProfilePath, Language: language))!;
        ArrangeLateFarm(server.Game);
        GameStart.Open(language);

        var (restarted, framesAfter, farmFrames) = (false, 0, 0);
        var bareFrames = new List<string>();
        var waited = Stopwatch.StartNew();
        host.FrameShown += () =>
        {
            if (!restarted)
            {
                // The restart is ordered once, in the first frame with a finished farm, and that
                // frame is not inspected.
                restarted = FarmStands;
                if (restarted)
                    ApplicationHFSMCommands.Restart();
                return;
            }

            framesAfter++;
            // After the restart a frame must have the loading screen or the whole farm; one with
            // neither is noted along with its state.
            if (!IsCovered && !FarmStands)
                bareFrames.Add($"frame {framesAfter}: {Describe()}");
            // The count rises only in uncovered frames, because the second condition is not
            // evaluated in the others. The first such frame is saved as a picture.
            if (!IsCovered && farmFrames++ == 0)
                SavePicture(host, $"restart-farm-{language}");
            // Running out of patience also quits, so a stuck load ends in a failed assertion and
            // not in an endless run.
            if (farmFrames == 10 || waited.Elapsed > Patience)
                Application.Quit();
        };
        host.Run();
        Assert.True(restarted, "the farm never stood before the restart");
        Assert.Equal(10, farmFrames);
        Assert.Empty(bareFrames);
    }

    private static bool IsCovered => Scene.FindComponent<StartupScreen>() is not null;

    /// <summary>
    /// The objects are counted because the map loader exists before they are all built. HasInstance
    /// is asked before Instance is used.
    /// </summary>
    private static bool FarmStands =>
        GameController.CurrentState == GameControllerBase.States.WatchSelf
        && MapLoader.HasInstance
        && MapLoader.Instance.OnMap.Count >= LateFarm.Objects
        && MainMenuWindow.Instance.IsUp;

    private static string Describe() =>
        $"{GameController.CurrentState}, {(MapLoader.HasInstance ? MapLoader.Instance.OnMap.Count : 0)} objects, "
        + $"HUD {(MainMenuWindow.Instance.IsUp ? "up" : "down")}";

    private static void ArrangeLateFarm(Okaro.Server.GameService server)
    {
        var device = Guid.NewGuid().ToString();
        // The client reads its device id from this file, so it signs in as the player who is
        // registered and given the farm here.
        File.WriteAllText(Path.Combine(Application.ProfilePath, Okaro.Utilities.Device.ID_FILE_NAME), device);
        var player = server.Register(device);
        server.Arrange(player, arranger => arranger.SkipScenes().Flag(ChangeLogWindow.SeenKey));
        LateFarm.Arrange(server, player);
    }

    /// <summary>
    /// The picture is for people to look at; no assertion reads it.
    /// </summary>
    private static void SavePicture(DesktopHost host, string name)
    {
        using var picture = host.Capture();
        Screenshot.Save(picture, Path.Combine(ContentFolder.Root, "..", "artifacts", "screens", name + ".png"));
    }
}
