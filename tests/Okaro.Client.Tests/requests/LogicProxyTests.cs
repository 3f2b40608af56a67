/*
 * Exercises the static request methods of LogicProxy from the call to its callbacks. Most tests
 * send through the real transport to the scripted server of the base class, step frames until the
 * client is idle, and then compare what the callbacks saw with what the server received. The
 * RequestSent event lets a test watch each send step, or answer it in place of the rule and the
 * server. Two helper types replace unshared parts of that path: a provider that throws on each
 * call, and a request whose rule gives a fixed answer.
 */
using System.Reflection;
using static Okaro.Logic.CoreLogic.LogicProxy;

namespace Okaro.Client.Tests.Requests;

public class LogicProxyTests : RequestTest
{
    [Fact]
    public void EveryRowOfTheTableIsSentByExactlyOneMethodAndUnderstoodByTheServer()
    {
        var made = new List<ResultCollector>();
        ResultCollector.RequestSent += (collector, _) => made.Add(collector);

        // The request methods are told from other public statics by their return type, which is
        // nested in another type. A new method with such a return type is therefore covered here
        // without a change, as long as Sample can make its arguments.
        foreach (
            var stub in typeof(LogicProxy)
                .GetMethods(BindingFlags.Public | BindingFlags.Static)
                .Where(method => method.ReturnType.IsNested)
        )
            stub.Invoke(null, [.. stub.GetParameters().Select(parameter => Sample(parameter.ParameterType))]);

        // RequestSent is raised again at later send steps of the same request, so the list is
        // copied before any frame is stepped. At this point it holds one entry per call.
        var sent = made.ToArray();
        Assert.Equal(RequestTable.All.ToHashSet(), sent.Select(collector => collector.Request.MetaData).ToHashSet());
        // The sets above would hide a row that two methods send, so the count is compared as well.
        Assert.Equal(RequestTable.All.Count, sent.Length);

        // The records are cut off, as the scripted answer does not suit them all.
        foreach (var collector in sent)
            collector.OnClientRespond(null).OnServerRespond(null).OnFinalized(null);
        var received = AwaitRequests(sent.Length, [.. sent.Select(collector => collector.Name)]);
        // Both sides are compared in sending order, so this also fails if requests overtake one
        // another or if an argument changes its value on the wire.
        Assert.Equal(
            sent.Select(collector => collector.Request.Arguments),
            received.Select(request => (object?[])request.Arguments)
        );
    }

    [Fact]
    public void EachCallbackSeesTheAnswerOfItsOwnMoment()
    {
        // Both sides answer within one frame, which is where a shared response would go wrong.
        var local = new FixedRequest([0]);
        var server = new ServerRequest(local.MetaData, []);
        var collector = new ResultCollector(local, server, 100)
        {
            ServerResponseState = ResultCollector.ResponseStates.Sent,
        };
        var seen = new List<string>();
        new UserOperationResult(collector)
            .OnSent(_ => seen.Add("sent"))
            .OnClientRespond(result => seen.Add($"client {result.Status}"))
            .OnServerRespond(result =>
                seen.Add($"server {result.Status} {(int)result.ErrorCode} {result.ErrorDescription}")
            )
            .OnFinalized(result => seen.Add($"final {result.Status}"));

        // The server's values are status, error code and description. The numbers come as doubles,
        // so 2.0 has to be turned into Restricted and 5.0 into error code 5, while the local
        // answer of 0 reads as Approved.
        server.OnResponseHandler(new QuorinClient.Message(1, [2.0, 5.0, "why"]));
        collector.SendClient();
        collector.Update();
        Settle();

        Assert.Equal(["sent", "client Approved", "server Restricted 5 why", "final Restricted"], seen);
    }

    [Fact]
    public void AnAnswerWithoutValuesIsNeverASuccess()
    {
        // An empty array is an answer that carries no values, unlike null, which would leave the
        // request unanswered. A missing status must read as a refusal and not as 0, which is
        // Approved.
        Server.On(nameof(Queue_Production), _ => []);
        Server.On(nameof(Add_Friend), _ => []);
        Server.On(nameof(Get_XP_Data), _ => []);
        var queued = Queue_Production(Player, "bakery", "slot", 1, 0);
        var added = Add_Friend(Player, "friend");
        var data = Get_XP_Data(Player);

        AwaitAnswers();

        Assert.Equal(UserOperationStatus.Restricted, queued.Status);
        Assert.Equal(UserOperationStatus.Restricted, added.Status);
        Assert.Equal(GetDataStatus.NotAvaialable, data.Status);
    }

    [Fact]
    public void AMissingArgumentIsReportedAndSendsNothing()
    {
        Search_User(null!);

        ExpectError("wrong type [Search_User]");
        // The faulty call must leave nothing outstanding, or the client would go on waiting for an
        // answer to a request that was not sent.
        Assert.Equal(0, ResultCollectorManager.OutstandingCount);
    }

    [Fact]
    public void RulesRunOneAFrameAndABrokenOneHoldsUpNoOther()
    {
        ClientRequestResponder.CommonDataProvider = DispatchProxy.Create<ICommonDataProvider, BrokenProvider>();
        ClientRequestResponder.GameDataProvider = DispatchProxy.Create<IGameDataProvider, BrokenProvider>();
        var local = new List<UserOperationStatus>();
        for (var i = 0; i < 2; i++)
            Set_User_Info("name", "", 0, Player).OnClientRespond(result => local.Add(result.Status));

        // Two requests wait, and each step must yield one provider error. If the first failure
        // blocked the queue, the second pass would find no error to expect.
        for (var i = 0; i < 2; i++)
        {
            Host.Step();
            ExpectError("provider broke");
        }
        AwaitAnswers();

        // A rule that throws counts as a local refusal, so both client callbacks still run and see
        // Restricted.
        Assert.Equal([UserOperationStatus.Restricted, UserOperationStatus.Restricted], local);
    }

    [Fact]
    public void AHandlerThatAnswersASendStepStandsInForTheRuleAndTheServer()
    {
        // Were the rule run, the provider would break and fail the test.
        ClientRequestResponder.GameDataProvider = DispatchProxy.Create<IGameDataProvider, BrokenProvider>();
        var steps = 0;
        // Setting Handled with a Response of 1 answers the step on the spot, and 1 reads as
        // Rejected. The handler runs once for the client step and once for the server step, hence
        // the two steps expected below.
        ResultCollector.RequestSent += (_, sent) => (steps, sent.Handled, sent.Response) = (steps + 1, true, [1]);
        var seen = new List<string>();
        Set_User_Info("name", "", 0, Player)
            .OnClientRespond(result => seen.Add($"client {result.Status}"))
            .OnServerRespond(result => seen.Add($"server {result.Status}"))
            .OnFinalized(result => seen.Add($"final {result.Status}"));

        AwaitAnswers();

        Assert.Equal(2, steps);
        Assert.Equal(["client Rejected", "server Rejected", "final Rejected"], seen);
        Assert.Empty(Server.Received(nameof(Set_User_Info)));
    }

    [Fact]
    public void NoCallbackOutlivesARestartThatAnEarlierOneCaused()
    {
        var isFinalized = false;
        // The server approves requests without a script, so OnServerRespond does run. It clears
        // the permanent objects while the same request still has its OnFinalized callback ahead of
        // it.
        Add_Friend(Player, "friend")
            .OnServerRespond(_ => PermanentObjects.Clear())
            .OnFinalized(_ => isFinalized = true);

        AwaitAnswers();

        Assert.False(isFinalized);
    }

    [Fact]
    public void TheUserLogHoldsEachStepButNothingThatOpensTheAccount()
    {
        // The word "secret" goes in by four ways: a code in an answer, a chat field in an answer,
        // and an argument of two different requests. One search of the log then covers them all,
        // while the clan name shows that harmless answer data is still written.
        Server.On(nameof(Get_Migration_Code), _ => ScriptedServer.Data("""{"Code":"secret"}"""));
        Server.On(nameof(Get_Clans_Info), _ => ScriptedServer.Data("""{"N":"Cropguild","CT":"secret chat"}"""));
        Get_Migration_Code(Player);
        Get_Clans_Info(Player);
        Migrate_User(Player, "secret");
        Get_Last_Request_Number("secret");
        AwaitAnswers();
        // The logger is closed before the file is read, so that the steps above are in it. Single
        // also requires that the run left exactly one log file.
        UserActionLogger.DestroyInstance();

        var log = File.ReadAllText(Directory.GetFiles(FileSystem.GetFullPath(UserActionLogger.LOG_PATH)).Single());

        Assert.Contains("-> sent Migrate_User(player, ***)", log);
        Assert.Contains("-> respond Migrate_User(player, ***)(0)", log);
        Assert.Contains("Cropguild", log);
        Assert.DoesNotContain("secret", log);
    }

    /// <summary>
    /// Picks values that show damage on the wire: text outside ASCII, a float that has no exact
    /// binary form, and a time whose fraction a float could not hold. Value types with a
    /// constructor from string get "id", and Version and the remaining types get what their
    /// parameterless creation gives.
    /// </summary>
    private static object? Sample(Type type) =>
        type == typeof(string) ? "متن"
        : type == typeof(float) ? 0.1f
        : type == typeof(double) ? 1_700_000_000.125
        : type.IsValueType && type != typeof(Version) && type.GetConstructor([typeof(string)]) is { } fromText
            ? fromText.Invoke(["id"])
        : Activator.CreateInstance(type);

    /// <summary>
    /// DispatchProxy derives the proxy from this class at run time, so it must be neither sealed
    /// nor abstract and needs a parameterless constructor.
    /// </summary>
    public class BrokenProvider : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            throw new InvalidOperationException("provider broke");
    }

    /// <summary>
    /// Borrows the first table row only for its metadata. Its rule sets the given values and the
    /// Respond state at once, so the local answer depends on no provider.
    /// </summary>
    private sealed class FixedRequest(object?[] answer) : ClientRequest(RequestTable.All[0], [])
    {
        protected override void RunRule() => (Response, State) = (answer, States.Respond);
    }
}
