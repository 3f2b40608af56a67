using Okaro.Engine;
using Okaro.Engine.Desktop;
using Okaro.Engine.UI;

namespace MeadowHold.Tests.Desktop;

/// <summary>The real window, with a real pointer.</summary>
public sealed class WindowTests : IDisposable
{
    private const string Title = "WindowUnderTest";
    private const int MostFrames = 300;

    private readonly HeadlessHost process = new();

    public void Dispose()
    {
        Assert.Empty(process.Errors);
        process.Dispose();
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
