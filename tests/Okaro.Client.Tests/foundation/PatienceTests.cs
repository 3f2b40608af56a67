namespace Okaro.Client.Tests;

/// <summary>A test's wait gives up on a hang, never on a busy machine.</summary>
public sealed class PatienceTests : ClientTest
{
    /// <summary>
    /// Half a minute in which the machine gives the test nothing, as at a load of hundreds, holds up a wait that needs
    /// a few frames, and the wait goes on to them.
    /// </summary>
    [Fact]
    public void AWaitOutlastsAMachineThatStallsForHalfAMinute()
    {
        var checks = 0;
        StepUntil(() =>
        {
            if (++checks == 2)
                Thread.Sleep(TimeSpan.FromSeconds(31));
            return checks > 3;
        });
        Assert.Equal(4, checks);
    }
}
