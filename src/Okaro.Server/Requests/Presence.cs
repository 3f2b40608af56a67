using System.Collections.Concurrent;

namespace Okaro.Server;

/// <summary>The connections on which someone is logged in. Safe on any thread.</summary>
internal sealed class Presence
{
    private readonly ConcurrentDictionary<IClientSession, Login> logins = [];

    public int Count => logins.Count;

    public Login? LoginOf(IClientSession session) => logins.GetValueOrDefault(session);

    public IEnumerable<(IClientSession Session, Login Login)> Of(string playerId) =>
        All.Where(entry => entry.Login.PlayerId == playerId);

    public IEnumerable<(IClientSession Session, Login Login)> All => logins.Select(entry => (entry.Key, entry.Value));

    /// <summary>A login that the session held before ends.</summary>
    public void Enter(IClientSession session, Login login)
    {
        if (logins.TryGetValue(session, out var earlier) && earlier != login)
            earlier.End();
        session.State = logins[session] = login;
    }

    public void Leave(IClientSession session)
    {
        if (logins.TryRemove(session, out var login))
            login.End();
    }
}
