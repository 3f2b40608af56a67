namespace Okaro.Server;

/// <summary>For whom and when a rule runs: in answer to a request, or because a connection has opened or closed.</summary>
internal class Caller
{
    public Caller(World world, IClientSession session, GameRequest? request = null)
    {
        Session = session;
        Number = request?.Number ?? 0;
        Login = world.Presence.LoginOf(session);
        Events = new EventBundle(world.Presence);
        var now = world.Now;
        Time = request is not null && Login is not null ? Login.MomentOf(request, now) : new Moment(now);
    }

    /// <summary>A rule run for someone at a given time, on no connection: as the world's own neighbours act.</summary>
    protected Caller(World world, Login login, IClientSession session)
    {
        Session = session;
        Login = login;
        Events = new EventBundle(world.Presence);
        Time = new Moment(login.Time);
    }

    public IClientSession Session { get; }
    public int Number { get; }
    public Moment Time { get; }
    public EventBundle Events { get; }

    /// <summary>
    /// What a request costs whether or not it is approved, such as a guess at a code: written once its rule's changes
    /// have been kept or undone, in the same transaction.
    /// </summary>
    public List<Action> Costs { get; } = [];

    /// <summary>Who is asking. A login sets it, and it holds for the connection once the request is committed.</summary>
    public Login? Login { get; set; }
}
