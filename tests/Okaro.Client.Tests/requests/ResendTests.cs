/*
 * Checks that requests survive lost connections, timeouts and a killed client without changing
 * their numbers. The tests stop and start the real server host, jump the game clock past timeouts,
 * and compare the numbers and arguments that arrive before and after. For restarts, the client
 * writes unanswered requests to a cache file, which SendCachedRequests sends again at the next
 * start. Some tests write that file by hand to control what is restored.
 */
using static Okaro.Logic.CoreLogic.LogicProxy;

namespace Okaro.Client.Tests.Requests;

public class ResendTests : RequestTest
{
    private const string Coins = nameof(Send_Coins_Changes);
    private const string Login = nameof(Authenticate_User);

    private static ResultCollectorManager Manager => ResultCollectorManager.Instance;

    [Fact]
    public void StartedLongBeforeTheServerTheClientStillGetsItsRunningNumber()
    {
        Servers.Stop();
        Server.On(nameof(Get_Last_Request_Number), _ => [41]);
        Manager.SyncLastRequestNumber();
        Host.Step(5);
        // The first attempt is pushed past its timeout while no server runs, so the number can
        // only come from a later attempt. The server then reports 41, and the next request must
        // carry 42.
        Host.Jump(ResultCollectorManager.REQUEST_TIMEOUT + 1);
        Await(() => ThreadSystem.PendingCount == 0);

        Servers.Start();
        Await(() => Manager.IsLastRequestNumberReady);
        Send_Coins_Changes(Player, 1);

        Assert.Equal(42, AwaitRequests(1, Coins)[0].Number);
    }

    [Fact]
    public void AfterADroppedLineEverythingGoesOutInOrderUnderItsOldNumber()
    {
        // A login must have succeeded before the cut, because the client repeats it on the new
        // connection ahead of the waiting requests.
        Server.On(Login, _ => [0, "{}"]);
        Authenticate_User("device", default, default, default, 0, 0, 0);
        AwaitAnswers();
        Server.On(Coins, _ => null);
        var finalized = new List<int>();
        void Send(int amount) => Send_Coins_Changes(Player, amount).OnFinalized(_ => finalized.Add(amount));

        // The first is in progress when the line drops, the second still waits for its frame, the third comes after.
        Send(1);
        AwaitRequests(1, Coins);
        Host.Step();
        Send(2);
        // Waits in real time without stepping frames, so the second request reaches the server
        // while the client still counts it as waiting for its frame. Await would step frames and
        // lose that state.
        Assert.True(SpinWait.SpinUntil(() => Server.Received(Coins).Length == 2, TimeSpan.FromSeconds(30)));
        var first = Server.Received(Coins);
        Servers.Stop();
        Assert.True(SpinWait.SpinUntil(() => !Manager.ConnectionAvailable, TimeSpan.FromSeconds(30)));
        Send(3);
        Host.Run(2);

        // Clears the record but not the scripts, so what is received from here on is only what
        // goes out after the reconnect.
        Server.Forget();
        Server.On(Coins, _ => [0]);
        Servers.Start();
        AwaitAnswers();

        var again = Server.Received(Login, Coins);
        Assert.Equal([Login, Coins, Coins, Coins], again.Select(request => request.MetaData.Name));
        // The two requests sent before the cut keep their numbers, and the one made while offline
        // gets the next one.
        Assert.Equal(
            [(first[0].Number, 1), (first[1].Number, 2), (first[1].Number + 1, 3)],
            again[1..].Select(request => (request.Number, (int)request.Arguments[1]))
        );
        // The repeated login gets a fresh number, higher than those of the coin requests, although
        // it goes out first.
        Assert.True(again[0].Number > again[^1].Number);
        // Sorted, because only one completion for each request is required here, not their order.
        Assert.Equal([1, 2, 3], finalized.Order());
    }

    [Fact]
    public void AParkedRequestDoesNotTimeOut()
    {
        Server.On(Coins, _ => null);
        var outcome = "";
        Send_Coins_Changes(Player, 1).OnTimeout(_ => outcome += "timeout").OnFinalized(_ => outcome += "answered");
        AwaitRequests(1, Coins);
        Servers.Stop();
        Await(() => !Manager.ConnectionAvailable);
        Host.Step();
        // Ten timeouts pass while the line is down. Time spent without a connection must not
        // count, so the outcome is exactly one answer.
        Host.Jump(10 * ResultCollectorManager.REQUEST_TIMEOUT);

        Server.On(Coins, _ => [0]);
        Servers.Start();
        AwaitAnswers();

        Assert.Equal("answered", outcome);
    }

    [Fact]
    public void AKilledClientSendsItsCachedRequestsAtTheNextStartAndThenForgetsThem()
    {
        string[] names = [Coins, nameof(Start_Production), nameof(Record_Latency), nameof(Send_XP_Changes)];
        // Only the coin request is answered, so it must not be sent again. The arguments of the
        // others include text outside ASCII and uint.MaxValue, which does not fit an int, so the
        // cache has to keep both value and type.
        foreach (var name in names[1..])
            Server.On(name, _ => null);
        Send_Coins_Changes(Player, 5);
        AwaitAnswers();
        Start_Production(Player, "bakery", "نان", 1_700_000_000);
        Record_Latency(Player, 1);
        Send_XP_Changes(Player, uint.MaxValue, 3);
        var before = AwaitRequests(4, names);
        // Runs past the interval at which the cache is written, since a killed client saves
        // nothing on its way out.
        Host.Run(ResultCollectorManager.WRITE_CACHED_DATA_TIME_GAP + 0.1);

        KillAndRelaunch();
        foreach (var name in names)
            Server.On(name, _ => [0]);
        Server.On(nameof(Get_Last_Request_Number), _ => [1]);
        Manager.SyncLastRequestNumber();
        AwaitAnswers();
        Assert.Equal(1, SendCachedRequests());

        var after = Server.Received(names);
        // Only the production and XP requests return. The coin request was answered, and the
        // latency record is not kept across a restart.
        Assert.Equal([before[1].Number, before[3].Number], after.Select(request => request.Number));
        Assert.Equal([before[1].Arguments, before[3].Arguments], after.Select(request => request.Arguments));

        Record_Latency(Player, 1);
        // The server claims that the last number was 1, but the cached requests carry higher ones.
        // Numbering goes on after the highest of them, or a number would be used twice.
        Assert.Equal(before[3].Number + 1, AwaitRequests(1, nameof(Record_Latency))[0].Number);

        Host.Run(ResultCollectorManager.WRITE_CACHED_DATA_TIME_GAP + 0.1);
        KillAndRelaunch();
        Assert.Equal(0, Manager.TotalCachedRequestCount);
    }

    [Fact]
    public void ACachedRequestThatTimesOutIsReallySentAgain()
    {
        FileSystem.Write(ResultCollectorManager.CACHED_FILE_NAME, $$"""{"a":{{Entry(1128)}},"V":2}""");
        Server.On(Coins, _ => null);
        var isComplete = false;
        Manager.SendCachedRequests(() => isComplete = true);
        AwaitRequests(1, Coins);

        Server.On(Coins, _ => [0]);
        // The server ignored the first sending, so the jump lets it time out. The second must
        // reach the server under the same number 7, and only then is completion reported.
        Host.Jump(ResultCollectorManager.CACHED_REQUEST_TIMEOUT + 1);
        Await(() => isComplete);

        Assert.Equal([7, 7], Server.Received(Coins).Select(request => request.Number));
    }

    /// <summary>
    /// The first three files have a wrong version, no version, or are cut short, and restore
    /// nothing even with a good entry. The last has the right version, so its broken entries are
    /// dropped one by one and the good one after them still counts.
    /// </summary>
    [Theory]
    [InlineData("""{"a":GOOD,"V":1}""", 0)]
    [InlineData("""{"a":GOOD}""", 0)]
    [InlineData("""{"a":GOOD,"V""", 0)]
    [InlineData(
        """{"a":UNKNOWN,"b":5,"c":{},"d":{"GUID":"d"},"e":{"GUID":"e","RT":1128,"A":[["System.Int32"]]},"f":GOOD,"V":2}""",
        1
    )]
    public void WhatCannotBeRestoredIsDropped(string file, int restored)
    {
        FileSystem.Write(
            ResultCollectorManager.CACHED_FILE_NAME,
            file.Replace("GOOD", Entry(1128)).Replace("UNKNOWN", Entry(9999))
        );

        Assert.Equal(restored, Manager.TotalCachedRequestCount);
        // Completion is reported once even when nothing was restored, so a start-up that waits for
        // it goes on.
        Assert.Equal(1, SendCachedRequests());
        Assert.Equal(restored, Server.Received(Coins).Length);
    }

    [Fact]
    public void AGarbledCacheFileRestoresNothing()
    {
        File.WriteAllBytes(FileSystem.GetFilePath(ResultCollectorManager.CACHED_FILE_NAME), [1, 2, 3]);

        Assert.Equal(0, Manager.TotalCachedRequestCount);
    }

    /// <summary>
    /// One cached request as it stands in the file: RT selects the request type, where 1128 is the
    /// coin request, A holds pairs of type name and value, and N is the number it was first sent
    /// under.
    /// </summary>
    private static string Entry(int type) =>
        $$"""{"GUID":"a","RT":{{type}},"A":[["System.String","player"],["System.Int32",5]],"N":7}""";

    /// <summary>Runs the start-up re-send to its end, and tells how often it reported completion.</summary>
    private int SendCachedRequests()
    {
        var completions = 0;
        Manager.SendCachedRequests(() => completions++);
        AwaitAnswers();
        return completions;
    }
}
