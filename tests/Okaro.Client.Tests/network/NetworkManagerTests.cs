/*
 * Runs the client's NetworkManager against a real server with a scripted service, and checks
 * connecting, reconnecting, repeated logins and the order of answers. The constructor sets up
 * server, address and status listener before it first asks for the manager. After that Run drives
 * everything: it steps a frame, then waits until the server is quiet, so results depend on game
 * time and not on the speed of the machine.
 */
using Okaro.Data.LogicRequestSystem;
using Okaro.Data.Network;
using Okaro.QuorinClient;
using Okaro.Server.Tests;
using Okaro.Server.Transport;
using Okaro.Testing;
using States = Okaro.QuorinClient.Client.States;

namespace Okaro.Client.Tests;

public sealed class NetworkManagerTests : ClientTest
{
    private readonly ScriptedService service = new();
    private readonly ServerHost server;
    private readonly List<States> states = [];
    /// <summary>
    /// Set by Run and compared in OnStatusChanged. Until the first Run it is 0, which no managed
    /// thread has, so an earlier status change would fail the check.
    /// </summary>
    private int frameThread;

    public NetworkManagerTests()
    {
        server = service.Start();
        LocalSettings.MasterServers = [server.Address];
        EventManager.AddListener<States>(Data.Network.Events.NETWORK_STATUS_CHANGE, OnStatusChanged);
        _ = Network;
    }

    private static NetworkManager Network => NetworkManager.Instance;

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
        Assert.Empty(service.Log);
    }

    [Fact]
    public void TheHandOverIsAnnouncedStepByStepOnTheMainThread()
    {
        // No frame has run yet, so there is no connection and the request is turned down.
        Assert.False(Send("Get_Server_Time"));
        Run(1);

        Assert.Equal([1, 2, 3, 4, 7, 8], states.Select(state => (int)state));
        Assert.True(Network.IsConnected);
    }

    [Fact]
    public void StartedBeforeTheServerItConnectsOnceWhenThatComesUp()
    {
        server.Stop();
        Run(25);
        // One attempt a service at most, so neither a busy loop nor abandoned instances that go on trying.
        Assert.InRange(states.Count, 100, 25 / ClientInstance.UPDATE_DELTA_TIME + 3);

        server.Start();
        Run(15);
        Assert.True(Network.IsConnected);
        // The list covers the whole test, so this also rules out a second connection made by a
        // leftover attempt.
        Assert.Single(states, States.ConnectedToGameServer);
    }

    [Fact]
    public void AfterADroppedLineTheLoginIsRepeatedFirstAndPushesStillArrive()
    {
        int pushes = 0;
        Network.OnEvent = _ => pushes++;
        Run(1);
        Send("Authenticate_User");
        Run(0.2);

        server.DropConnections();
        server.WaitUntilQuiet();
        Assert.False(Network.IsConnected);
        Run(1);
        Send("Get_Server_Time");
        Run(0.2);

        var served = service.Requests.ToArray();
        // The test sent the login once; the second one comes from the client on the new session,
        // ahead of the next request.
        Assert.Equal(
            ["Authenticate_User", "Authenticate_User", "Get_Server_Time"],
            served.Select(entry => entry.Request.MetaData.Name)
        );
        Assert.Same(served[1].Session, served[2].Session);
        Assert.NotSame(served[0].Session, served[1].Session);

        served[2].Session.Push();
        Run(0.3);
        Assert.Equal(1, pushes);
    }

    [Fact]
    public void ASlowServerCostsNoGameTimeAndAnswersKeepTheirOrder()
    {
        Run(1);
        int served = 0;
        service.Answer = _ =>
        {
            // This delay is real time. Run waits it out between two frames, so 0.2 seconds of game
            // time are enough for both answers.
            Thread.Sleep(100);
            return [++served == 1 ? new string('x', 3_000_000) : "short"];
        };
        List<int> lengths = [];
        for (int i = 0; i < 2; i++)
            Send("Get_Server_Time", answer => lengths.Add(((string)answer.Parameters![0]!).Length));

        Run(0.2);
        Assert.Equal([3_000_000, 5], lengths);
    }

    private static bool Send(string name, Action<Message>? onAnswer = null)
    {
        // Arguments are made up from the request's declared types: text for strings, the default
        // value for others, such as 0 for an int. An unknown name throws.
        var request = RequestTable.All.First(entry => entry.Name == name);
        var arguments = (request.Parameters ?? []).Select(parameter =>
            parameter.Type == typeof(string) ? "text" : Activator.CreateInstance(parameter.Type)
        );
        return Network.SendOperation(onAnswer, new Message(request.Type, [request.SignatureCode, 1, .. arguments]));
    }

    private void OnStatusChanged(States state)
    {
        Assert.Equal(frameThread, Environment.CurrentManagedThreadId);
        states.Add(state);
    }

    private void Run(double seconds)
    {
        frameThread = Environment.CurrentManagedThreadId;
        for (int frame = 0; frame < seconds / HeadlessHost.FrameSeconds; frame++)
        {
            Host.Step();
            server.WaitUntilQuiet();
        }
    }
}
