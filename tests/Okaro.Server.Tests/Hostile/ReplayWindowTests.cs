using Okaro.Server.Chat;

namespace Okaro.Server.Tests;

public class ReplayWindowTests
{
    /// <summary>A datagram that the line delivers late still counts, once; one too late, or sent again, does not.</summary>
    [Fact]
    public void EachCountIsTakenOnceAndOnlyALittleLate()
    {
        (long Count, bool IsTaken)[] seen =
        [
            (0, false),
            (-1, false),
            (1, true),
            (3, true),
            (2, true),
            (2, false),
            (3, false),
            (70, true),
            (6, false),
            (7, true),
            (69, true),
            (70, false),
            (long.MaxValue, true),
            (1, false),
        ];
        var window = new ReplayWindow();
        Assert.Equal(seen, seen.Select(entry => (entry.Count, window.TryTake(entry.Count))));
    }
}
