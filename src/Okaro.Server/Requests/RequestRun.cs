namespace Okaro.Server;

/// <summary>One request on its way through the store: admitted, run, and kept or undone.</summary>
internal sealed class RequestRun
{
    private readonly World world;
    private readonly GameRequest request;
    private readonly RequestPolicy policy;

    public RequestRun(World world, IClientSession session, GameRequest request)
    {
        this.world = world;
        this.request = request;
        policy = RequestPolicy.Of(request);
        Session = session;
        Login = world.Presence.LoginOf(session);
        Events = new EventBundle(world.Presence);

        var now = world.Now;
        Time = Login?.MomentOf(request, now) ?? new Moment(now);
        Answer = policy.IsChange ? Change(Login) : Query();
    }

    public IClientSession Session { get; }
    public int Number => request.Number;
    public Moment Time { get; }
    public EventBundle Events { get; }
    public object?[] Answer { get; }

    /// <summary>Who is asking. A login sets it, and it holds for the connection once the request is committed.</summary>
    public Login? Login { get; set; }

    private object?[] Query() => policy.Admits(Login, request) ? RunRule() : policy.Refusal(ErrorCodes.InvalidUser);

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
