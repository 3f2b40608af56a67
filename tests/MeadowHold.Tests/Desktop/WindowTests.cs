/*
 * Plays the game in a real desktop window and works it from outside with xdotool, as a user's
 * pointer and window system would. The first test does its work in the host's FrameShown handler,
 * which finds controls, clicks them and quits, while the test method waits in Run and then checks
 * the tallies. The second leaves the work to the HideAndShow component, which hides its own
 * window, brings it back and records what it saw. Both loops end after a limited number of frames,
 * so a stuck game fails instead of hanging.
 */
using System.Diagnostics;
using Okaro.Engine;
using Okaro.Engine.Desktop;
using Okaro.Engine.UI;
using Okaro.Logic.GameManager;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;
using SDL;

namespace MeadowHold.Tests.Desktop;

/// <summary>The real window, with a real pointer.</summary>
public sealed class WindowTests : IDisposable
{
    private const string Title = "WindowUnderTest";
    private const int MostFrames = 300;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly HeadlessHost process = new();

    public void Dispose()
    {
        // Errors gathered during the whole test fail it here, even if its own assertions passed.
        Assert.Empty(process.Errors);
        process.Dispose();
    }

    [Fact]
    public void TheGameReachesTheFarmAndTakesQuickRealClicksInAResizedWindow()
    {
        using var host = new DesktopHost(Title, (640, 360));
        using var server = GameStart.ChooseServer(new PlayOptions(Application.ProfilePath, Language: "en"))!;
        SkipTutorial(server.Game);
        GameStart.Open("en");
        string window = FindWindow();

        var (clicks, framesOnFarm, sawLoadingScreen) = (0, 0, false);
        var route = new Queue<string>(["Setting_Button", "SettingMenuButton", "MusicToggle"]);
        var waited = Stopwatch.StartNew();
        host.FrameShown += () =>
        {
            sawLoadingScreen |= Scene.FindComponent<StartupScreen>() is not null;
            // The counter moves only in frames on the farm, because && stops before it otherwise,
            // and it equals 5 just once, so the window is resized a single time.
            if (GameController.CurrentState == GameControllerBase.States.WatchSelf && ++framesOnFarm == 5)
                GameProcess.Tool(
                    "xdotool",
                    $"windowmove {window} 0 0 windowsize --sync {window} 1200 800 windowfocus --sync {window}"
                );
            // Clicking starts five farm frames after the resize. The name is only peeked at, so a
            // control that is not yet at rest is tried again in the next frame.
            if (framesOnFarm >= 10 && route.TryPeek(out var name) && RestingControl(name) is { } control)
            {
                route.Dequeue();
                control.Get<Toggle>()?.ValueChanged.Add(_ => clicks++);
                // The queue is empty only after the last name, so MusicToggle gets the four clicks
                // that the count below waits for and the other two get one each.
                Click(window, control, times: route.Count == 0 ? 4 : 1);
            }
            // Running out of frames or time also falls through to the picture and Quit; the count
            // of clicks then fails after Run.
            if (clicks < 4 && framesOnFarm < MostFrames && waited.Elapsed < Patience)
                return;

            using var picture = host.Capture();
            Screenshot.Save(picture, PicturePath("window"));
            Assert.Equal((1200, 800), (picture.Width, picture.Height));
            Assert.Equal(1350, Screen.Width);
            Assert.NotEqual(0, picture.GetPixel(600, 30).Green);
            Application.Quit();
        };
        host.Run();
        Assert.True(sawLoadingScreen);
        Assert.Equal(4, clicks);
    }

    [Fact]
    public void AHiddenWindowPausesFallsSilentAndDrawsNothingUntilItReturns()
    {
        // A device that plays into nothing, so that the sound thread exists on a machine without a sound card.
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
        using var host = new DesktopHost(Title, (320, 180));
        var watcher = new Node("Watcher").Attach(new HideAndShow(FindWindow()));
        // A frame shown during the pause would fail here.
        host.FrameShown += () => Assert.False(Application.IsPaused);
        host.Run();
        Assert.Equal([true, false], watcher.Pauses);
        Assert.Equal([true, false, true], watcher.SoundThreads);
    }

    /// <summary>Null while the control is hidden, or its window still on its way in.</summary>
    private static Node? RestingControl(string name)
    {
        Scene.FindComponent<ChangeLogWindow>()?.Close();
        var control = WindowsManager.Instance.Canvas2D.Transform.FindDeep(name);
        var isResting =
            MainMenuWindow.Instance.isCompletlyInside
            || Scene.FindComponent<SettingWindow>() is { CloseControl: WindowBase.CloseControls.ByWorldTap };
        return isResting && control is { ActiveInHierarchy: true } ? control : null;
    }

    // A window of 1200 by 800 is filled by a screen 1350 wide, shown at eight ninths of its size, with no bars.
    private static void Click(string window, Node control, int times)
    {
        // For a centre at (450, 180) the pointer goes to about (400, 640): both are scaled by 8/9,
        // then y is taken from 800 because the screen counts upwards and the window downwards.
        var point = Canvas.ScreenRectOf(control).Center * (800 / 900f);
        GameProcess.Tool(
            "xdotool",
            $"mousemove --window {window} {(int)point.X} {800 - (int)point.Y} click --repeat {times} --delay 1 1"
        );
    }

    private static void SkipTutorial(Okaro.Server.GameService server)
    {
        // The server registers the same id that is written to the profile, so the game opened
        // afterwards signs in as this prepared player. It must therefore run before
        // GameStart.Open.
        var device = Guid.NewGuid().ToString();
        File.WriteAllText(Path.Combine(Application.ProfilePath, Okaro.Utilities.Device.ID_FILE_NAME), device);
        server.Arrange(server.Register(device), player => player.SkipScenes().Flag(ChangeLogWindow.SeenKey));
    }

    private static string FindWindow() => GameProcess.FindWindow($"--name {Title}");

    private static string PicturePath(string name) =>
        Path.Combine(ContentFolder.Root, "..", "artifacts", "screens", name + ".png");

    private sealed class HideAndShow(string window) : Component
    {
        private int frames;
        private int framesBack;

        public List<bool> Pauses { get; } = [];

        /// <summary>Whether the system's sound thread ran: before the pause, at its end, and once play went on.</summary>
        public List<bool> SoundThreads { get; } = [];

        protected override void OnFrame()
        {
            if (++frames == 5)
            {
                SoundThreads.Add(SoundThread.Runs());
                GameProcess.Tool("xdotool", $"windowunmap --sync {window}");
            }
            // Counting starts once both the pause and the return are recorded, so the third sound
            // reading is taken on the third frame after play resumed.
            if (Pauses.Count == 2 && ++framesBack == 3)
                SoundThreads.Add(SoundThread.Runs());
            if (frames > MostFrames || SoundThreads.Count == 3)
                Application.Quit();
        }

        protected override void OnPause(bool paused)
        {
            // Hiding the window brings a call with true, which maps the window again; that brings
            // one with false, which takes the second sound reading. The lists end as [true, false]
            // and [true, false, true].
            Pauses.Add(paused);
            if (!paused)
                SoundThreads.Add(SoundThread.Runs());
            GameProcess.Tool("xdotool", $"windowmap --sync {window}");
        }
    }
}
