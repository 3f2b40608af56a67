/*
 * Tests the test driver itself by bringing about faults that it must report. Two scenarios make
 * client and server differ, one from the server's side and one from the client's, and read the
 * report that AssertServerAgrees throws. Another checks that a stopped server's ports stay
 * reserved until it returns, and the last that a covered target, a missing text and a logged error
 * are each refused. A failure here means that passing scenarios elsewhere prove less than they
 * seem to.
 */
using System.Net;
using System.Net.Sockets;
using MeadowHold.Tests.Production;
using MeadowHold.Tests.Progression;
using Okaro.Data;
using Okaro.Engine;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.QuestSystem;
using Okaro.Testing;
using Okaro.UI;

namespace MeadowHold.Tests.Startup;

/// <summary>Every scenario leans on the driver's checks, so they must be able to fail.</summary>
public sealed class DriverTests
{
    [Fact]
    public void AgreementNamesEveryDifference()
    {
        using var game = Game.Start();
        // The change is made on the server behind the running client's back, which is what sets
        // the two apart.
        game.Server.Arrange(
            game.PlayerId,
            player =>
            {
                player.Coins(1).Level(2).Item("Wheat", 17).Place("Field", 60, 40);
                // One field is added and another removed, so there is an object that just the
                // server has and one that just the client has; the report must show both
                // directions.
                player.Remove(game.Object("Field").ObjectID.ToString());
            }
        );
        string report = Assert.Throws<ScenarioException>(game.AssertServerAgrees).Message;
        // The parts are looked for in a single message, so the comparison has to collect the
        // differences and not stop at the first.
        Assert.All(["Coins", "Level", "Wheat", "exists: False", "exists: True"], part => Assert.Contains(part, report));
    }

    [Fact]
    public void AgreementNoticesTimersQuestsAndAchievementsThatOnlyTheClientHasChanged()
    {
        using var game = Game.Start(player => player.Level(5).Coins(900).Gems(50).Item("Shovel", 3));
        var (field, plot) = (game.Object("Field"), game.Object("Plot1"));
        game.Open(field);
        game.Drag(game.Cell("Beetroot"), field);
        var pen = game.Build("Animals", "CowPasture", 57, 16);
        // The two sides agree up to here, so what the report names later comes from the steps
        // below and not from planting or building.
        game.AssertServerAgrees();

        string[] swallowed =
        [
            "Skip_Construction_Time",
            "Start_Removing_Expansion",
            "Send_Quest_Done_Count",
            "Send_Achievement_Done_Count",
        ];
        // These requests are approved by hand and do not reach the server's own state: the client
        // carries on as if they had succeeded, and the server knows nothing of them.
        foreach (var request in swallowed)
            game.Requests.Answer(request, (int)UserOperationStatus.Approved);
        var crop = field.Production().ProductionItems[0]!;
        // Moves the crop's finish ten seconds earlier in the client's memory without sending any
        // request.
        crop.SetInfo(crop.FinishTime - 10, isInProduction: true);
        LogicProxy.Skip_Construction_Time(CurrentPlayer.UUID, pen.ObjectID);
        LogicProxy.Start_Removing_Expansion(CurrentPlayer.UUID, plot.ObjectID);
        game.CollectApples();
        game.Finish(QuestManager.Instance.VisibleQuests.OfType<Quest>().First());

        string report = Assert.Throws<ScenarioException>(game.AssertServerAgrees).Message;
        Assert.All(
            ["/DT:", "VBehaviorConstructible/FT:", "/FRT:", "Quest ", "Achievement "],
            part => Assert.Contains(part, report)
        );
    }

    /// <remarks>
    /// The system hands out any free port to a listener that asks for one; unheld, each of the three would come up a
    /// few times in this many asks.
    /// </remarks>
    [Fact]
    public void NoOtherListenerIsGivenThePortsOfAServerThatIsAway()
    {
        const int Asks = 25_000;
        using var game = Game.Start();
        // Read while the server is up, to be compared with the ports it has after its return.
        var ports = game.ServerPorts;
        game.StopServer();

        // The asks are made while the server is away, the one time when its ports could be handed
        // to somebody else.
        var given = Enumerable.Range(0, Asks).Select(_ => AnyFreePort()).Where(ports.Contains).ToList();
        game.StartServer();

        Assert.Empty(given);
        Assert.Equal(ports, game.ServerPorts);
    }

    [Fact]
    public void ACoveredTargetAMissingTextAndALoggedErrorEachFail()
    {
        using var game = Game.Start();
        var barn = game.Object("Barn");
        game.LookAt(barn.Node.Position + new Vector3(-90, 0, 60));
        // This goes through while no window is open, so the failed tap below is due to the window
        // that has come to lie over the barn.
        game.PointOn(barn);

        WindowsManager.Instance.Load2DWindow<MisMatchWindow>().Show();
        game.Settle();
        Assert.Contains("MisMatchWindow", Assert.Throws<ScenarioException>(() => game.Tap(barn)).Message);

        game.Find("ReasonText").Get<TextExtension>()!.Show("[Empty]");
        Assert.Throws<ScenarioException>(game.AssertTextsFit);

        // Writing the error does not throw by itself; the driver raises it at the next step.
        Log.Error("Something broke");
        Assert.Throws<ScenarioException>(() => game.Step());
    }

    /// <summary>
    /// Binding to port 0 lets the system choose. The socket is closed on return, so thousands of
    /// asks in a row do not pile up open sockets and a port may come up more than once.
    /// </summary>
    private static int AnyFreePort()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.LocalEndPoint!).Port;
    }
}
