using Okaro.Logic.GameManager;
using Okaro.Logic.UserSystem;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Benchmarks;

/// <summary>
/// A visit from the friend list to a farm of 1,500 objects, and the way home, each until the farm takes input.
/// A step counts the longer of the time the machine took and the time that passed in the game.
/// </summary>
internal static class VisitBenchmark
{
    public static void Run(Effort effort)
    {
        using var game = new Game(content: Program.Content);
        var neighbour = game.Server.Register("neighbour");
        LateFarm.Arrange(game.Server, neighbour);
        game.Server.Arrange(neighbour, player => player.Name("Neighbour"));
        using (var peer = Okaro.Server.Tests.WirePeer.Connect(game.Port))
        {
            peer.Call("Authenticate_User", "neighbour", 0, 6, 524338u, 0, 0, 0u);
            peer.Call("Add_Friend", neighbour, game.PlayerId);
        }
        game.Launch();
        game.ReachFarm();
        PartnersManager.Instance.ResponseConnectionRequest(neighbour, accept: true, null);
        game.Wait(3.Seconds());

        var (there, back) = (new Samples(), new Samples());
        for (int visit = 0; visit < effort.Starts + 1; visit++)
        {
            game.Tap("Friends_Button");
            game.Wait(1.Seconds());
            there.Add(Seconds(game, game.FindAll("FriendListItem/MapOwnerItemPanel")[^1], () => IsVisiting(game)));
            if (Okaro.Logic.MapSystem.MapLoader.Instance.OnMap.Count < LateFarm.Objects)
                throw new InvalidOperationException("The visit did not reach the late farm.");
            game.Wait(1.Seconds());
            back.Add(Seconds(game, "ExitFriendMapButton", IsHome));
            game.Wait(1.Seconds());
        }
        Samples.Report("visit_s", there.Median, "s");
        Samples.Report("home_again_s", back.Median, "s");
    }

    private static bool IsVisiting(Game game) =>
        WatchOtherMapWindow.Instance.isOpen
        && GameController.CurrentState == GameControllerBase.States.WatchOther
        && !LoadingWindow.Instance.Node.ActiveSelf
        && game.Shows("ExitFriendMapButton");

    private static bool IsHome() =>
        MainMenuWindow.Instance.isOpen
        && GameController.CurrentState == GameControllerBase.States.WatchSelf
        && !LoadingWindow.Instance.Node.ActiveSelf;

    // A tap of the driver would rest a moment after it; this one lets go at once and counts frame by frame.
    private static double Seconds(Game game, Target button, Func<bool> ready)
    {
        var (started, inGame) = (Stopwatch.GetTimestamp(), game.Clock.GetUtcNow());
        game.Press(button);
        game.LetGo();
        game.WaitUntil(ready, "the farm to take input");
        var played = (game.Clock.GetUtcNow() - inGame).TotalSeconds;
        return Math.Max(Stopwatch.GetElapsedTime(started).TotalSeconds, played);
    }
}
