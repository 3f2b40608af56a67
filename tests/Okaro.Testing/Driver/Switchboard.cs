using System.Collections.Concurrent;

namespace Okaro.Testing;

/// <summary>Stands before the real server: it notes every request, and can answer some in the server's place.</summary>
public sealed class Switchboard(Func<IGameService> server, Link link) : IGameService
{
    private readonly ConcurrentQueue<GameRequest> heard = [];
    private readonly ConcurrentDictionary<string, object?[]?> answers = [];
    private readonly ConcurrentDictionary<string, ConcurrentQueue<(IClientSession, GameRequest)>> held = [];
    private bool hasIgnored;

    /// <summary>Some request was left without an answer, so the client may never fall idle.</summary>
    internal bool HasIgnored => hasIgnored || held.Values.Any(waiting => !waiting.IsEmpty);

    /// <summary>Raised as each request reaches the real server, before it is served.</summary>
    public event Action<GameRequest>? Serving;

    /// <summary>Raised with each answer of the real server. Only while the link is stepped is that on the scenario's thread.</summary>
    public event Action<GameRequest, object?[]>? Served;

    public int Count(string request) => heard.Count(entry => entry.MetaData.Name == request);

    /// <summary>The arguments of each request of that name, oldest first.</summary>
    public IReadOnlyList<object?[]> Arguments(string request) =>
        [.. heard.Where(entry => entry.MetaData.Name == request).Select(entry => entry.Arguments)];

    public void Forget() => heard.Clear();

    /// <summary>From now on the request never reaches the server, and gets these values.</summary>
    public void Answer(string request, params object?[] values) => answers[request] = values;

    /// <summary>From now on the request never reaches the server, and gets no answer.</summary>
    public void Ignore(string request) => answers[request] = null;

    public void Restore(string request) => answers.TryRemove(request, out _);

    /// <summary>From now on the request waits at the server's door, until <see cref="Release"/>.</summary>
    public void Hold(string request) => held.TryAdd(request, []);

    /// <summary>Serves the requests of that name that were held, and lets the next ones through.</summary>
    public void Release(string request)
    {
        if (!held.TryRemove(request, out var waiting))
            return;
        foreach (var (session, next) in waiting)
        {
            if (link.Carry(next, () => Serve(session, next)) is { } answer)
                next.AnswerLater!(answer);
        }
    }

    object?[]? IGameService.Handle(IClientSession session, GameRequest request)
    {
        heard.Enqueue(request);
        if (held.TryGetValue(request.MetaData.Name, out var waiting))
        {
            waiting.Enqueue((session, request));
            return null;
        }
        if (!answers.TryGetValue(request.MetaData.Name, out var answer))
            return link.Carry(request, () => Serve(session, request));
        hasIgnored |= answer is null;
        return answer;
    }

    void IGameService.Heard(IClientSession session) => link.Pass(() => server().Heard(session));

    void IGameService.OnClosed(IClientSession session) => server().OnClosed(session);

    private object?[]? Serve(IClientSession session, GameRequest request)
    {
        Serving?.Invoke(request);
        var answer = server().Handle(session, request);
        if (answer is not null)
            Served?.Invoke(request, answer);
        return answer;
    }
}
