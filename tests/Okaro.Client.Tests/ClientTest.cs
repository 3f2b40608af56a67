using System.Diagnostics;

namespace Okaro.Client.Tests;

/// <summary>A fresh headless process with a temporary profile. A logged error or failed assertion fails the test.</summary>
public abstract class ClientTest : IDisposable
{
    // Only a hang gets this far: more game time than any wait of a test needs (the hundred seconds that a request
    // waits for its answer among them), and more time on the wall than other threads take on the busiest machine.
    private const int PatienceFrames = (int)(10 * 60 / HeadlessHost.FrameSeconds);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    protected ClientTest() => Host = new HeadlessHost(Profile);

    protected string Profile { get; } = Directory.CreateTempSubdirectory("meadowhold").FullName;

    protected HeadlessHost Host { get; private set; }

    public virtual void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Profile, recursive: true);
        AssertNoErrors();
        GC.SuppressFinalize(this);
    }

    /// <summary>Kills the process, and starts another on the same profile.</summary>
    protected void Relaunch()
    {
        Host.Kill();
        AssertNoErrors();
        Host = new HeadlessHost(Profile);
    }

    /// <summary>
    /// Steps frames until the condition holds, leaving other threads time to work. A slow machine makes it wait longer
    /// on the wall, never give up sooner in game time.
    /// </summary>
    protected void StepUntil(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > PatienceFrames && waited.Elapsed > Patience)
                Assert.Fail($"The condition never held. Errors: {string.Join('\n', Host.Errors)}");
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps frames until no background work and no due job is left.</summary>
    protected void Settle() => StepUntil(() => ThreadSystem.PendingCount == 0 && JobManager.DueCount == 0);

    /// <summary>Takes the one error that the test meant to cause.</summary>
    protected void ExpectError(string fragment) => Assert.Contains(fragment, Assert.Single(Host.TakeErrors()));

    private void AssertNoErrors()
    {
        if (Host.Errors.Count > 0)
            Assert.Fail(string.Join('\n', Host.Errors));
    }
}
