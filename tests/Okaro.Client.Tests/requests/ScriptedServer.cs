/*
 * Plays the game and chat services behind the real server host, so that tests decide each answer
 * by request name. The transport calls Handle, which looks up the script, records the request and
 * returns the answer, while the test sets scripts and reads the record from its own thread. Both
 * collections are concurrent for that reason. The chat members give fixed refusals or throw, as no
 * test here uses chat.
 */
using System.Collections.Concurrent;
using System.Net;
using ChatSystem;
using Okaro.Server.Chat;
using Okaro.Server.Transport;

namespace Okaro.Client.Tests.Requests;

/// <summary>Stands behind the real transport, notes every request, and answers as the test tells it.</summary>
public sealed class ScriptedServer : IGameService, IChatService
{
    private readonly ConcurrentDictionary<string, Func<GameRequest, object?[]?>> answers = [];
    private readonly ConcurrentQueue<GameRequest> received = [];

    public IClientSession? LastSession { get; private set; }

    public static object?[] Data(string json) => [GetDataStatus.Avaialable, json];

    /// <summary>A null answer leaves the request unanswered. A request without a script is approved.</summary>
    public void On(string name, Func<GameRequest, object?[]?> answer) => answers[name] = answer;

    /// <summary>
    /// Returns a copy in order of arrival, with repeated sendings as separate entries.
    /// </summary>
    public GameRequest[] Received(params string[] names) =>
        [.. received.Where(request => names.Contains(request.MetaData.Name))];

    public void Forget() => received.Clear();

    public object?[]? Handle(IClientSession session, GameRequest request)
    {
        LastSession = session;
        var answer = answers.TryGetValue(request.MetaData.Name, out var script)
            ? script(request)
            : [UserOperationStatus.Approved];
        // Recorded only after the answer is chosen. A test that has seen a request here may change
        // the script at once without altering the answer to that request.
        received.Enqueue(request);
        return answer;
    }

    public void OnClosed(IClientSession session) { }

    public ChatKey? KeyOf(string user, uint keyId) => null;

    public bool IsMember(string user, string channel) => false;

    public ChatLine Post(string channel, string user, string text) => throw new NotSupportedException();

    public void Report(string user, int lineId) => throw new NotSupportedException();
}
