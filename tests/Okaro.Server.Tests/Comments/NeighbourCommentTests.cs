/*
 * Moves the test clock through 72 steps while one player keeps asking for comments, then checks
 * that each of two players has a few comments from the guide, in that player's language and far
 * enough apart.
 */
using Okaro.Server.Neighbours;

namespace Okaro.Server.Tests;

public class NeighbourCommentTests() : ServerTest(neighbours: true)
{
    [Fact]
    public void TheGuideLeavesAShortWordNowAndThenInTheReadersLanguageAndNoMoreThanOnceADay()
    {
        var (farmer, reader) = (Join(), Join("second device"));
        reader.Do("Send_User_Settings_Data", 0, false, false, "{}"); // Persian.
        for (var hour = 0; hour < 72; hour++)
        {
            Clock.Advance(12 * NeighbourEngine.SlotSeconds);
            farmer.Get("Get_Comments", farmer.Id);
        }

        var guide = Service.World.Neighbourhood.Guide!.PlayerId;
        foreach (var (player, phrases) in new[] { (farmer, English), (reader, Persian) })
        {
            // The reader asks for its comments only here, so they must come out right without the
            // repeated asking that the farmer did.
            var comments = player.Get("Get_Comments", player.Id)["CL"]!.AsArray();
            Assert.InRange(comments.Count, 1, 4);
            Assert.All(comments, comment => Assert.Equal(guide, (string)comment!["S"]!));
            Assert.All(comments, comment => Assert.Contains((string)comment!["M"]!, phrases));
            var times = comments.Select(comment => (double)comment!["T"]!).ToArray();
            // Pairs follow the order served, so the list must run from oldest to newest; a single
            // comment makes no pair and passes.
            Assert.All(times.Zip(times.Skip(1)), pair => Assert.True(pair.Second - pair.First >= Commenting.Rest));
        }
    }

    private static readonly string[] English = ["Lovely farm!", "Hello from next door."];
    private static readonly string[] Persian = ["مزرعهٔ قشنگی است!", "سلام از همسایهٔ بغلی."];
}
