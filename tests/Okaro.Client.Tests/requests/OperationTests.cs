/*
 * Checks how the client fetches news from the server with Get_Operation, turns each entry into an
 * event, and remembers the last id it has read. Each test scripts the answer as JSON, starts a
 * fetch by a reload, a push or a map event, and collects what the listeners heard in one list. The
 * second request argument carries the mark, so the received requests show what the client counts
 * as read. Some tests relaunch the client or clear its singletons to see what survives.
 */
using Okaro.Data.Network;
using Okaro.Logic.UserSystem;
using ClanEvents = Okaro.Logic.ClanSystem.Events;

namespace Okaro.Client.Tests.Requests;

public class OperationTests : RequestTest
{
    private const string GetOperation = nameof(LogicProxy.Get_Operation);

    private readonly List<string> heard = [];

    /// <summary>
    /// Without a script the server would answer with a bare approval, which is no data answer. An
    /// empty list is the quiet default that each test may replace.
    /// </summary>
    public OperationTests() => Server.On(GetOperation, _ => ScriptedServer.Data("""{"data":[]}"""));

    [Fact]
    public void APushFetchesAndAnnouncesTheOperationsAlsoAfterAReconnectPassingOverWhatCannotBeRead()
    {
        OperationManager.Instance.ReloadOperations();
        AwaitAnswers();
        // The push below must work on the new connection, so the first one is cut and the client
        // is seen to notice it before the second reload connects again.
        Servers.DropConnections();
        Await(() => !NetworkManager.Instance.IsConnected);
        OperationManager.Instance.ReloadOperations();
        AwaitAnswers();

        EventManager.AddListener<UserInfo>(
            ClanEvents.SOMEONE_DONATED_TO_USER,
            user => heard.Add($"gift {user.Username}")
        );
        EventManager.AddListener<UserInfo, ClanMemberRank>(
            ClanEvents.SOMEONE_CHANGED_USER_RANK,
            (user, rank) => heard.Add($"{rank} {user.Code}")
        );
        HearSales();
        // Four entries are good. The others lack their user, type or offer, have the unknown type
        // 99, or are a bare number, and each stands before a good one to show that it does not end
        // the reading.
        Answer(
            """
            {"data":[
              {"dataType":11},
              {"dataType":11,"U":{"UUID":"u","UN":"Sara"}},
              {"dataType":99},
              {"dataType":12,"R":1,"U":{"UUID":"ab12cd34-ef56-7890-1a2b-3c4d5e6f7a8b"}},
              {"dataType":29,"offer":"o1"},
              {},
              {"dataType":29},
              7,
              {"dataType":29,"offer":"o2"}]}
            """
        );
        // LastSession is the session of the latest request handled, which the reload after the cut
        // has made the new one.
        Server.LastSession!.Push();
        Await(() => heard.Count > 0);

        // Rank 1 reads as Elder. The code ABEF1A is made of the first two characters of the first,
        // second and fourth groups of the UUID, in capitals.
        Assert.Equal(["gift Sara", "Elder ABEF1A", "sold o1", "sold o2"], heard);
    }

    [Fact]
    public void WhatWasReadIsNamedInTheNextFetchAndNotActedOnTwice()
    {
        HearSales();
        Answer("""{"data":[{"id":4,"dataType":29,"offer":"o4"},{"id":5,"dataType":29,"offer":"o5"}]}""");

        OperationManager.Instance.ReloadOperations();
        // One reload leads to two requests: the first names mark 0 and brings ids 4 and 5, and the
        // follow-up names 5. The script goes on giving the same two entries, so hearing each once
        // shows that the client itself skips ids it has read.
        AwaitRequests(2, GetOperation);
        AwaitAnswers();
        OperationManager.Instance.ReloadOperations();
        AwaitRequests(3, GetOperation);
        AwaitAnswers();

        Assert.Equal(["sold o4", "sold o5"], heard);
        Assert.Equal(
            [0L, 5L, 5L],
            Server.Received(GetOperation).Select(request => Convert.ToInt64(request.Arguments[1], null))
        );
    }

    [Fact]
    public void NewsThatTheServerLetGoOfUnreadIsReadAgainFromIt()
    {
        const string Friendships = nameof(LogicProxy.Get_Friendship_Data);
        Server.On(Friendships, _ => null);
        EventManager.AddListener(Logic.VGOSystem.Events.VBEHAVIOR_SEARCH_RESULT_READY, () => heard.Add("buyer"));
        // One entry stands for several lost ones and lists only their kinds. The client has to
        // fetch the state anew, seen here as a friendship request, and to raise the buyer event
        // once although 14 is listed twice and 99 is unknown.
        Answer("""{"data":[{"id":3,"dataType":40,"kinds":[5,6,14,14,99]}]}""");

        OperationManager.Instance.ReloadOperations();
        AwaitRequests(1, Friendships);
        AwaitAnswers();
        Await(() => heard.Count > 0);

        Assert.Equal(["buyer"], heard);
    }

    /// <summary>
    /// The mark outlives the process. A refusal, for a line not logged in or for another player's id, leaves it as it
    /// is; only a server whose last id is below it, one that lost its record, has news that are all new.
    /// </summary>
    [Fact]
    public void TheMarkOutlivesTheProcessNoRefusalMovesItAndAServerThatStartedAgainIsReadAnew()
    {
        Answer("""{"data":[{"id":7,"dataType":29,"offer":"o7"}],"last":7}""");
        OperationManager.Instance.ReloadOperations();
        AwaitRequests(2, GetOperation);
        AwaitAnswers();

        // The relaunch also clears the server's record of requests, so the numbers below count
        // from here. The scripts stay in place, and no listener was present for o7 before.
        KillAndRelaunch();
        HearSales();
        foreach (var error in new[] { ErrorCodes.NotLoggedIn, ErrorCodes.InvalidUser })
        {
            Server.On(GetOperation, _ => [GetDataStatus.NotAvaialable, error]);
            OperationManager.Instance.ReloadOperations();
            AwaitAnswers();
        }
        Assert.Empty(heard);

        // The first request after the refusals still names 7. The answer's last id of 2 is below
        // that, so the client takes entry 2 as new although 2 is less than 7, and its follow-up
        // names 2. With the two refused requests this gives 7, 7, 7, 2.
        Server.On(
            GetOperation,
            request =>
                Convert.ToInt64(request.Arguments[1], null) switch
                {
                    7 => ScriptedServer.Data("""{"data":[{"id":2,"dataType":29,"offer":"o2"}],"last":2}"""),
                    _ => ScriptedServer.Data("""{"data":[],"last":2}"""),
                }
        );
        OperationManager.Instance.ReloadOperations();
        AwaitRequests(4, GetOperation);
        AwaitAnswers();
        Assert.Equal(
            [7L, 7L, 7L, 2L],
            Server.Received(GetOperation).Select(request => Convert.ToInt64(request.Arguments[1], null))
        );
        Assert.Equal(["sold o2"], heard);
    }

    /// <summary>
    /// News is counted as read before it is acted on: a game that ends in the middle of acting on one, as a restart
    /// that it asks for may end it, acts on none of that answer again when it starts.
    /// </summary>
    [Fact]
    public void AGameThatEndsWhileActingOnNewsActsOnNoneOfItAgain()
    {
        Answer("""{"data":[{"id":4,"dataType":29,"offer":"o4"},{"id":5,"dataType":29,"offer":"o5"}],"last":5}""");
        EventManager.AddListener<string>(
            Logic.VGOSystem.Events.VBEHAVIOR_INFORM_SELL,
            offer =>
            {
                heard.Add($"sold {offer}");
                // Thrown while o4 is being announced, so o5 of the same answer is not reached. The
                // mark must already stand at 5 by then.
                throw new GameEnded();
            }
        );
        OperationManager.Instance.ReloadOperations();
        AwaitAnswers();
        ExpectError(nameof(GameEnded));

        KillAndRelaunch();
        HearSales();
        OperationManager.Instance.ReloadOperations();
        AwaitRequests(1, GetOperation);
        AwaitAnswers();
        // The list belongs to the test and not to the client, so it keeps o4 across the relaunch.
        // Neither a second o4 nor a late o5 may join it.
        Assert.Equal(["sold o4"], heard);
        Assert.All(
            Server.Received(GetOperation),
            request => Assert.Equal(5L, Convert.ToInt64(request.Arguments[1], null))
        );
    }

    private sealed class GameEnded : Exception;

    [Fact]
    public void ARestartMakesEverySingletonAnewAndDoublesNoHandler()
    {
        var before = CreateSingletons();
        OperationManager.Instance.ReloadOperations();
        AwaitAnswers();
        var listeners = EventManager.CountListeners();
        // Left unanswered, so that the request and its callback are still pending when the restart
        // comes.
        Server.On(nameof(LogicProxy.Add_Friend), _ => null);
        LogicProxy.Add_Friend(Player, "friend").OnFinalized(_ => heard.Add("stale callback"));

        PermanentObjects.Clear();
        EventManager.Cleanup();
        var after = CreateSingletons();

        // No instance from before may appear among the new ones, since a kept one would carry old
        // state and handlers into the new run.
        Assert.Empty(before.Intersect(after));
        // The pending friend request itself outlives the restart in the cache, while its callback
        // does not, as the empty list at the end shows.
        Assert.Equal(1, ResultCollectorManager.Instance.TotalCachedRequestCount);
        Server.Forget();
        // Loading the map makes the client fetch its operations. A handler registered twice would
        // send two requests, and the listener count would have grown.
        EventManager.BroadcastAll(Logic.MapSystem.Events.USER_MAP_LOADED);
        AwaitRequests(1, GetOperation);
        AwaitAnswers();
        Assert.Single(Server.Received(GetOperation));
        Assert.Equal(listeners, EventManager.CountListeners());
        Assert.Empty(heard);
    }

    /// <summary>
    /// Reading Instance is what brings a singleton into being, so this both creates them and
    /// returns them for comparison.
    /// </summary>
    private static object[] CreateSingletons() =>
        [
            NetworkManager.Instance,
            ResultCollectorManager.Instance,
            ServerRequestManager.Instance,
            ServerInfo.Instance,
            SubSystemUpdater.Instance,
            OperationManager.Instance,
        ];

    private void HearSales() =>
        EventManager.AddListener<string>(
            Logic.VGOSystem.Events.VBEHAVIOR_INFORM_SELL,
            offer => heard.Add($"sold {offer}")
        );

    /// <summary>
    /// The script holds for each later fetch until it is replaced, so follow-up requests get the
    /// same entries again.
    /// </summary>
    private void Answer(string operations) => Server.On(GetOperation, _ => ScriptedServer.Data(operations));
}
