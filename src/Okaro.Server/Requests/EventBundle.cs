namespace Okaro.Server;

/// <summary>The players whom a rule wants told. A push carries nothing: the client answers by fetching its operations.</summary>
internal sealed class EventBundle(Presence presence) : IEventBundle
{
    private readonly List<Notice> notices = [];

    public IEvent Create(string uuid)
    {
        notices.Add(new Notice(presence, uuid));
        return notices[^1];
    }

    public void Clear() => notices.Clear();

    /// <summary>One push a player, however many rules wanted them told: each push only says to fetch.</summary>
    public void Send()
    {
        foreach (var notice in notices.DistinctBy(notice => notice.PlayerId))
            notice.Send();
    }

    /// <summary>A push to every connection of one player.</summary>
    private sealed class Notice(Presence presence, string playerId) : ValueList, IEvent
    {
        public string PlayerId => playerId;

        public void Send()
        {
            foreach (var (session, _) in presence.Of(playerId))
                session.Push();
        }
    }
}
