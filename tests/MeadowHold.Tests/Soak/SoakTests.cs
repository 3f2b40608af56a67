using System.Globalization;

namespace MeadowHold.Tests.Soak;

/// <summary>Random play on a bad line. MEADOWHOLD_SOAK_SEEDS picks other seeds, as in "17" or "1-200,512".</summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    public const string SeedsVariable = "MEADOWHOLD_SOAK_SEEDS";

    public static TheoryData<int> Seeds =>
        [.. (Environment.GetEnvironmentVariable(SeedsVariable) ?? "1-3").Split(',').SelectMany(Range)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void NothingIsLostOrStuck(int seed) => output.WriteLine(Bot.Play(seed).Summary);

    [Fact]
    public void ASeedReplaysFrameForFrame() => Assert.Equal(Bot.Play(4, rounds: 2).Lines, Bot.Play(4, rounds: 2).Lines);

    private static IEnumerable<int> Range(string text)
    {
        var ends = Array.ConvertAll(text.Split('-'), end => int.Parse(end, CultureInfo.InvariantCulture));
        return Enumerable.Range(ends[0], ends[^1] - ends[0] + 1);
    }
}
