namespace Okaro.Server;

/// <summary>One request on its way through the store: admitted, run, and kept or undone.</summary>
internal sealed class RequestRun : Caller
{
    private readonly World world;
    private readonly GameRequest request;
    private readonly RequestPolicy policy;

    public RequestRun(World world, IClientSession session, GameRequest request)
        : base(world, session, request)
    {
        this.world = world;
        this.request = request;
        policy = RequestPolicy.Of(request);
        Answer = policy.IsChangeFor(request) ? Change(Login) : Query();
        Costs.ForEach(cost => cost());
    }

    public object?[] Answer { get; }

    private object?[] Query() =>
        policy.Admits(Login, request) ? RunRule()
        : Login is null ? policy.Refusal(ErrorCodes.NotLoggedIn)
        : policy.Refusal(ErrorCodes.InvalidUser);

    private object?[] Change(Login? login)
    {
        if (login is null)
            return policy.Refusal(ErrorCodes.InvalidUser);

        // Looked up before the caller is checked: a migration that is sent again names the account it has left.
        var key = AnswerLog.KeyOf(login.Device, request);
        if (world.Answers.Find(key) is { } stored)
            return stored;
        if (!policy.Admits(login, request))
            return policy.Refusal(ErrorCodes.InvalidUser);

        var answer = RunRule();
        if (answer is not [(int)UserOperationStatus.Approved, ..])
        {
            world.Store.Undo();
            Events.Clear();
        }
        world.Answers.Add(key, Time.Earliest, answer);
        return answer;
    }

    private object?[] RunRule()
    {
        var responder = new ValueList();
        var provider = new GameProvider(world, this);
        RuleBook.Run(request.MetaData, request.Arguments, responder, Events, provider, provider);

        // A rule that writes nothing has still done its work, and the client waits for an answer.
        return responder.Committed is [] ? [(int)UserOperationStatus.Approved] : responder.Committed;
    }
}
