using System.Collections.Concurrent;

namespace Okaro.Server;

/// <summary>The connections on which someone is logged in. Safe on any thread.</summary>
/// <param name="perDeviceOrAccount">
/// How many lines one device, or one account, holds logged in at once. A new login past them takes the place of the
/// most silent of its own, so that a game that starts again is never locked out by the lines that it left behind.
/// </param>
internal sealed class Presence(int perDeviceOrAccount)
{
    private readonly ConcurrentDictionary<IClientSession, Entry> logins = [];
    private readonly Lock entering = new();
    private long entered;

    public int Count => logins.Count;

    public Login? LoginOf(IClientSession session) => logins.GetValueOrDefault(session)?.Login;

    public IEnumerable<(IClientSession Session, Login Login)> Of(string playerId) =>
        All.Where(entry => entry.Login.PlayerId == playerId);

    public IEnumerable<(IClientSession Session, Login Login)> All =>
        logins.Select(entry => (entry.Key, entry.Value.Login));

    /// <summary>A login that the session held before ends, and so may the device's or account's most silent.</summary>
    public void Enter(IClientSession session, Login login)
    {
        lock (entering)
        {
            if (logins.TryGetValue(session, out var earlier) && earlier.Login != login)
                earlier.Login.End();
            logins[session] = new Entry(login, ++entered);
            session.State = login;
            foreach (var other in Crowded(session, login))
                Displace(other);
        }
    }

    public void Leave(IClientSession session)
    {
        if (logins.TryRemove(session, out var entry))
            entry.Login.End();
    }

    /// <summary>The device's or account's other open lines beyond its share, the most silent and then the oldest first.</summary>
    private List<IClientSession> Crowded(IClientSession session, Login login)
    {
        var others = logins
            .Where(other =>
                other.Key != session
                && !other.Key.IsClosed
                && (other.Value.Login.Device == login.Device || other.Value.Login.PlayerId == login.PlayerId)
            )
            .OrderBy(other => other.Value.Login.LastHeardOnLine)
            .ThenBy(other => other.Value.Order)
            .Select(other => other.Key)
            .ToList();
        int besideThisOne = Math.Max(perDeviceOrAccount, 1) - 1;
        return others[..Math.Max(0, others.Count - besideThisOne)];
    }

    private void Displace(IClientSession session)
    {
        Leave(session);
        session.Close();
    }

    private sealed record Entry(Login Login, long Order);
}
