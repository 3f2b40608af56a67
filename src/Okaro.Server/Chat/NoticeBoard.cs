namespace Okaro.Server.Chat;

/// <summary>
/// What the listeners of the clans' channels are told of who comes and goes. A user's first move is told at once; after
/// it, the user's state is told at most every few seconds, as it then is, so that one who flips channels or rejoins at
/// full speed sends the others next to nothing. A user also moves only so often. Only the clans' channels have
/// listeners; the global channel, "", has none.
/// </summary>
/// <param name="announce">Tells the listeners of a channel that the user has joined or left it.</param>
internal sealed class NoticeBoard(TimeProvider clock, Action<PacketTypes, string, string> announce)
{
    private const string NoChannel = "";
    private static readonly TimeSpan Spacing = TimeSpan.FromSeconds(2);

    private readonly Dictionary<string, Whereabouts> users = [];

    /// <summary>Takes one of the user's moves, a change of channel or a rejoin; false when none is left for now.</summary>
    public bool TryMove(string user) => Of(user).Moves.TryTake();

    /// <summary>The user is now in that channel.</summary>
    public void Place(string user, string channel) => Change(user, channel, isPresent: true);

    /// <summary>The user is in the chat no more.</summary>
    public void Leave(string user) => Change(user, NoChannel, isPresent: false);

    /// <summary>Tells what has waited for its turn, and forgets those who have gone and whose going was told.</summary>
    public void TellDue()
    {
        var now = clock.GetUtcNow();
        foreach (var (user, whereabouts) in users)
        {
            if (now < whereabouts.NextNotice)
                continue;
            if (whereabouts.Told != whereabouts.Channel)
                Tell(user, whereabouts, now);
            else if (!whereabouts.IsPresent)
                users.Remove(user);
        }
    }

    private void Change(string user, string channel, bool isPresent)
    {
        var whereabouts = Of(user);
        (whereabouts.Channel, whereabouts.IsPresent) = (channel, isPresent);
        var now = clock.GetUtcNow();
        if (now >= whereabouts.NextNotice && whereabouts.Told != channel)
            Tell(user, whereabouts, now);
    }

    private void Tell(string user, Whereabouts whereabouts, DateTimeOffset now)
    {
        if (whereabouts.Told != NoChannel)
            announce(PacketTypes.Leave, whereabouts.Told, user);
        if (whereabouts.Channel != NoChannel)
            announce(PacketTypes.Join, whereabouts.Channel, user);
        whereabouts.Told = whereabouts.Channel;
        whereabouts.NextNotice = now + Spacing;
    }

    private Whereabouts Of(string user)
    {
        if (!users.TryGetValue(user, out var whereabouts))
            users[user] = whereabouts = new Whereabouts(clock);
        return whereabouts;
    }

    private sealed class Whereabouts(TimeProvider clock)
    {
        public string Channel { get; set; } = NoChannel;
        public string Told { get; set; } = NoChannel;
        public bool IsPresent { get; set; }
        public DateTimeOffset NextNotice { get; set; } = DateTimeOffset.MinValue;
        public ChatAllowance Moves { get; } = new(clock);
    }
}
