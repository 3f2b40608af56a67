namespace Okaro.Testing;

/// <summary>The line between client and server, which can be made to take game time, and to lose what is on it.</summary>
public sealed class Link(TimeProvider clock)
{
    private readonly Queue<Parcel> toServer = [];
    private readonly Queue<Parcel> toClient = [];

    /// <summary>
    /// How long a message takes each way. Once it is set, even to zero, requests are served only between frames and on
    /// the scenario's thread, so that a run repeats frame for frame.
    /// </summary>
    public TimeSpan? Latency { get; set; }

    /// <summary>Nothing arrives at either end, and neither learns of it until the link is cut.</summary>
    public bool IsStalled { get; set; }

    internal object?[]? Carry(GameRequest request, Func<object?[]?> serve)
    {
        if (Latency is null)
            return serve();
        Post(toServer, Arrive);
        return null;

        void Arrive()
        {
            if (serve() is { } answer)
                Post(toClient, () => request.AnswerLater!(answer));
        }
    }

    /// <summary>Takes a message that gets no answer, such as a ping, the same way as the requests.</summary>
    internal void Pass(Action arrive)
    {
        if (Latency is null)
            arrive();
        else
            Post(toServer, arrive);
    }

    /// <returns>Whether an answer was put on the wire.</returns>
    internal bool DeliverDue()
    {
        if (IsStalled)
            return false;
        Deliver(toServer, clock.GetUtcNow());
        return Deliver(toClient, clock.GetUtcNow());
    }

    /// <summary>Lets the requests that are on their way arrive now.</summary>
    public void Flush()
    {
        if (!IsStalled)
            Deliver(toServer, DateTimeOffset.MaxValue);
    }

    internal void LoseAll()
    {
        IsStalled = false;
        toServer.Clear();
        toClient.Clear();
    }

    private static bool Deliver(Queue<Parcel> way, DateTimeOffset until)
    {
        var count = way.Count;
        while (way.TryPeek(out var next) && next.Due <= until)
            way.Dequeue().Arrive();
        return way.Count < count;
    }

    private void Post(Queue<Parcel> way, Action arrive)
    {
        lock (way)
            way.Enqueue(new Parcel(clock.GetUtcNow() + Latency.GetValueOrDefault(), arrive));
    }

    private sealed record Parcel(DateTimeOffset Due, Action Arrive);
}
