namespace Okaro.Server;

/// <summary>Who has logged in on a connection, and which of their requests may have been waiting for it.</summary>
/// <param name="time">When they logged in.</param>
/// <param name="number">The running number of the login.</param>
/// <param name="lastHeard">When the device made the last change that had reached us by then.</param>
internal sealed class Login(string playerId, long device, double time, int number, double lastHeard)
{
    /// <summary>How long after logging in a client may still be sending what it had held back.</summary>
    private const double CatchUpTime = 120;

    /// <summary>How long a stalled line may take to deliver what it held up, all at once.</summary>
    private const double Burst = 1;

    private int lastInTurn = number;
    private bool hasMovedOn;
    private double lastHeardOnLine = time;
    private (double From, double Until) lastSilence = (0, double.NegativeInfinity);
    private readonly Lock keyGate = new();
    private ChatKey? chatKey;
    private bool hasEnded;

    public string PlayerId => playerId;

    /// <summary>What seals this login's chat datagrams, which have no other proof of who sent them. Never stored.</summary>
    /// <remarks>
    /// Drawn when first asked for: a neighbour's many logins never are. One asked for after the login has ended, as by a
    /// request that its line was displaced under, was never the chat's to know, and opens nothing.
    /// </remarks>
    public ChatKey ChatKeyFrom(ChatKeys keys)
    {
        lock (keyGate)
            return chatKey ??= hasEnded ? ChatKey.Ended() : keys.Draw(playerId);
    }

    public long Device => device;

    /// <summary>When the search of the player's travelling buyer ends, if one was still untold at the login.</summary>
    public double UntoldSearchEnd { get; init; } = double.PositiveInfinity;
    public double Time { get; } = time;

    /// <summary>When anything last came on the login's line.</summary>
    public double LastHeardOnLine => Volatile.Read(ref lastHeardOnLine);

    /// <summary>
    /// New requests follow the login number by number; one out of turn was made before it, at any time since we last
    /// heard. One that the line held up was made at any time since the line went quiet.
    /// </summary>
    public Moment MomentOf(GameRequest request, double now) =>
        !IsInTurn(request) && IsCatchingUp(now) ? new Moment(now, Math.Min(now, lastHeard))
        : now <= lastSilence.Until + Burst ? new Moment(now, Math.Min(now, lastSilence.From))
        : new Moment(now);

    /// <summary>The earliest moment at which what comes next may have been made: long ago, just after a login.</summary>
    public double EarliestNext(double now) => IsCatchingUp(now) ? Math.Min(now, lastHeard) : now;

    /// <summary>As <see cref="EarliestNext"/>, for a request that may be in turn.</summary>
    public double EarliestOf(GameRequest request, double now) => IsInTurn(request) ? now : EarliestNext(now);

    /// <summary>Notes a message on the line. A client pings every five seconds, so a longer silence is a stall.</summary>
    public void Hear(double now)
    {
        if (now - lastHeardOnLine > Moment.Slack)
            lastSilence = (lastHeardOnLine, now);
        Volatile.Write(ref lastHeardOnLine, Math.Max(lastHeardOnLine, now));
    }

    /// <summary>The login is over: its client is heard in the chat no more.</summary>
    public void End()
    {
        ChatKey? drawn;
        lock (keyGate)
            (hasEnded, drawn) = (true, chatKey);
        drawn?.End();
    }

    public void Served(GameRequest request)
    {
        if (IsInTurn(request))
            (lastInTurn, hasMovedOn) = (request.Number, true);
    }

    // A machine may fall asleep right after its login, and then sends what it held back when it wakes, ahead of anything new.
    public bool IsCatchingUp(double now) => now <= Time + CatchUpTime || !hasMovedOn;

    private bool IsInTurn(GameRequest request) => request.Number == lastInTurn + 1L;
}
