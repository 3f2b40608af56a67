/*
 * Tests when the frame pacer leaves out pictures and when it hurries, and that a game can load
 * while its resources are being prepared on other threads.
 */
using Okaro.Engine;
using Okaro.Engine.Desktop;
using Okaro.Testing;

namespace MeadowHold.Tests.Desktop;

public class PacingTests
{
    /// <summary>
    /// The time stays the same for all six frames, so skipping goes by frames: 3 of 6 is every
    /// second one and 2 of 6 every third. Early on, at 1, nothing is skipped even without focus.
    /// </summary>
    [Theory]
    [InlineData(true, true, 5, 6)]
    [InlineData(true, true, 60, 3)]
    [InlineData(true, false, 5, 2)]
    [InlineData(true, false, 1, 6)]
    [InlineData(false, false, 60, 6)]
    public void OnlyASoftwareRendererSkipsPicturesAndOnlyWhenLeftAlone(bool software, bool focus, int now, int ofSix)
    {
        using var host = new HeadlessHost();
        Application.SetFocus(focus);
        var pacer = new FramePacer(software);
        int drawn = 0;
        for (int frame = 0; frame < 6; frame++)
        {
            if (!pacer.WantsPicture(now))
                continue;
            pacer.NotePicture(now);
            drawn++;
        }
        Assert.Equal(ofSix, drawn);
    }

    [Fact]
    public void TheHurryEndsWithTheLoadingOrWhenThatIsStuck()
    {
        using var game = new Game();
        var pacer = new FramePacer(drawsInSoftware: true);
        game.Launch();
        game.Step();
        // Time 1 is asked again after the farm is reached, so the last answer can differ only
        // because loading is over.
        Assert.True(HurriesAt(1));
        Assert.False(HurriesAt(60));
        game.ReachFarm();
        Assert.False(HurriesAt(1));

        bool HurriesAt(double now)
        {
            // The pacer learns the time from this call, so it has to come before Hurries is read.
            pacer.WantsPicture(now);
            return pacer.Hurries;
        }
    }

    [Fact]
    public async Task TheGameLoadsWhileOtherThreadsPrepareItsResources()
    {
        List<string> failures = [];
        Log.Written += Note;
        try
        {
            GameStart.RegisterContent();
            var warmUp = WarmUp.Start();
            using (var game = Game.Start())
                game.OpenShop("Animals");
            // The preparation must be over before the listener is removed, or a late failure would
            // be missed.
            await warmUp;
        }
        finally
        {
            Log.Written -= Note;
        }
        Assert.Empty(failures);

        void Note(LogLevel level, string line)
        {
            if (!line.Contains("could not be prepared"))
                return;
            // Lines may be written from several threads at once, and a List does not allow for
            // that.
            lock (failures)
                failures.Add(line);
        }
    }
}
