using System.Text.Json;
using Okaro.Logic.CoreLogic;
using Okaro.UI.Windows;

namespace MeadowHold.Benchmarks;

/// <summary>
/// The own wall opened on one conversation of 200 comments, both ways, short and long, in both scripts: more rows than
/// the server ever sends for one conversation. Its data the benchmark answers itself.
/// </summary>
internal static class CommentWallBenchmark
{
    private const int Comments = 200;
    private const string Visitor = "wall visitor";

    /// <summary>The last rows are laid out in the frames after they are made.</summary>
    private const int SettlingFrames = 5;

    private static readonly string[] Texts =
    [
        "Lovely farm!",
        "مزرعه‌ات امروز خیلی قشنگ شده! کشت‌هایت خوب بار داده، همسایه.",
        "I could smell your apples from the road. Do you sell them at the market, or keep them all for jam? <b>Save me some</b>",
        "See you 12345 times!",
    ];

    public static FrameMeter Open(Game game)
    {
        game.Requests.Answer("Get_Comments", GetDataStatus.Avaialable, WallOf(game));
        var frames = FrameMeter.Measure(
            game,
            () =>
            {
                game.Tap("Conversations_Button");
                game.WaitUntil(() =>
                    game.Shows<CommentWindow>() && game.Find<CommentWindow>().Comments.Count == Comments
                );
                game.Step(SettlingFrames);
            }
        );
        game.Find<CommentWindow>().Close();
        game.Requests.Restore("Get_Comments");
        game.Settle();
        return frames;
    }

    private static string WallOf(Game game)
    {
        var now = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        var comments = Enumerable.Range(0, Comments).Select(i => CommentAt(i, game.PlayerId, now - Comments + i));
        return $$"""{"CL":[{{string.Join(",", comments)}}],"UL":[{"UUID":"{{Visitor}}","UN":"Golnar","L":9,"AI":2}]}""";
    }

    /// <summary>The visitor's comments and the owner's answers in turn.</summary>
    private static string CommentAt(int place, string owner, long time)
    {
        var (wall, sender) = place % 2 == 0 ? (owner, Visitor) : (Visitor, owner);
        return JsonSerializer.Serialize(
            new
            {
                ID = place + 1,
                W = wall,
                S = sender,
                T = time,
                M = Texts[place % Texts.Length],
            }
        );
    }
}
