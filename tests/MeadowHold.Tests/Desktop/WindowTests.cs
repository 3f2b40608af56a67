using Okaro.Engine;
using Okaro.Engine.Desktop;
using Okaro.Engine.UI;

namespace MeadowHold.Tests.Desktop;

/// <summary>The same click on the opening view, with a real pointer in the real window and on the headless host.</summary>
public sealed class WindowTests : IDisposable
{
    private const string Title = "WindowUnderTest";
    private const int MostFrames = 300;

    private readonly HeadlessHost process = new();

    public WindowTests()
    {
        GameStart.Begin(new PlayOptions(Application.ProfilePath));
        process.Step(2);
    }

    private static OpeningScene Opening => Scene.FindComponent<OpeningScene>()!;
    private static Vector2 ButtonCenter => Canvas.ScreenRectOf(Opening.Harvest.Node).Center;

    public void Dispose()
    {
        Assert.Empty(process.Errors);
        process.Dispose();
    }

    [Fact]
    public void ASyntheticClickHarvests()
    {
        Screenshot.Save(PicturePath("opening"));
        process.Click(ButtonCenter);
        Assert.False(Opening.Crop.ActiveSelf);
    }

    [Fact]
    public void QuickRealClicksAllArriveInAResizedWindow()
    {
        using var host = new DesktopHost(Title, (640, 360));
        int clicks = 0;
        Opening.Harvest.Clicked.Add(() => clicks++);

        // A window of 1200 by 800 shows the game at three quarters of its size, between bars of 62 pixels.
        var (x, y) = ((int)(ButtonCenter.X * 0.75f), 800 - 62 - (int)(ButtonCenter.Y * 0.75f));
        string window = FindWindow();

        int frames = 0;
        host.FrameShown += () =>
        {
            if (++frames == 5)
                GameProcess.Tool(
                    "xdotool",
                    $"windowmove {window} 0 0 windowsize --sync {window} 1200 800 windowfocus --sync {window}"
                );
            if (frames == 10)
                GameProcess.Tool("xdotool", $"mousemove --window {window} {x} {y} click --repeat 4 --delay 1 1");
            if (clicks < 4 && frames < MostFrames)
                return;

            using var picture = host.Capture();
            Screenshot.Save(picture, PicturePath("window"));
            Assert.Equal((1200, 800), (picture.Width, picture.Height));
            Assert.Equal(0, picture.GetPixel(600, 30).Green);
            Assert.InRange(picture.GetPixel(x - 60, y).Green, 140, 255);
            Application.Quit();
        };
        host.Run();
        Assert.Equal(4, clicks);
    }

    [Fact]
    public void AHiddenWindowPausesAndDrawsNothingUntilItReturns()
    {
        using var host = new DesktopHost(Title, (320, 180));
        var watcher = new Node("Watcher").Attach(new HideAndShow(FindWindow()));
        host.FrameShown += () => Assert.False(Application.IsPaused);
        host.Run();
        Assert.Equal([true, false], watcher.Pauses);
    }

    private static string FindWindow() => GameProcess.Tool("xdotool", $"search --sync --onlyvisible --name {Title}");

    private static string PicturePath(string name) =>
        Path.Combine(ContentFolder.Root, "..", "artifacts", "screens", name + ".png");

    private sealed class HideAndShow(string window) : Component
    {
        private int frames;

        public List<bool> Pauses { get; } = [];

        protected override void OnFrame()
        {
            if (++frames == 5)
                GameProcess.Tool("xdotool", $"windowunmap --sync {window}");
            if (frames > MostFrames || Pauses.Count == 2)
                Application.Quit();
        }

        protected override void OnPause(bool paused)
        {
            Pauses.Add(paused);
            GameProcess.Tool("xdotool", $"windowmap --sync {window}");
        }
    }
}
