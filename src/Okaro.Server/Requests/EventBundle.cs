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

    public void Send() => notices.ForEach(notice => notice.Send());

    /// <summary>A push to every connection of one player.</summary>
    private sealed class Notice(Presence presence, string playerId) : ValueList, IEvent
    {
        public void Send()
        {
            foreach (var (session, _) in presence.Of(playerId))
                session.Push();
        }
    }
}
