using System.Net;
using System.Runtime.InteropServices;

namespace Okaro.Server.Transport;

/// <summary>
/// Where a newcomer's place comes from, among the connections of one server or the members of the chat. An address
/// (<see cref="AddressGroup"/>) holds only its share of the places, and an IPv6 /56 only a few shares as a whole: a
/// newcomer past either takes only a line of its own that has given up, one not settled in within its grace
/// (<see cref="ServerOptions.StepGrace"/>) or one that its game has left, and is otherwise turned away. At a full
/// server a line of its own address that has not settled in, or that its game has left, goes first; then a line of
/// any address that has not settled in within its grace, the oldest first; then one that its game has left, the most silent first; else a line of the addresses that
/// hold the most, and only when they hold more than the newcomer's own would once it is in; otherwise the newcomer is
/// turned away. So when every address holds the same, those already in keep their places before those who come after,
/// a crowd of many addresses holds no more of the server than it took while there was room, and lines that only hold
/// the door hold it for a few seconds each.
/// </summary>
/// <param name="sharesKeepWhoPlays">
/// Whether housemates on their way in or playing keep their places, so that a share makes room only with what has
/// given up, as the servers' lines do; a member of the chat is only ever in it, and a share there gives up its most
/// silent, since a game that starts again comes back as another member.
/// </param>
internal sealed class Seating(ServerOptions options, bool sharesKeepWhoPlays = true)
{
    /// <summary>A game pings every five seconds; a line that has missed two pings has been left by its game.</summary>
    private static readonly TimeSpan LeftAfter = TimeSpan.FromSeconds(10);

    private int PrefixShare => options.MaxConnectionsPerAddress * options.SharesPerPrefix;

    /// <summary>Where the newcomer's own lines and its /56's stand among the holders, kept from one verdict to the next.</summary>
    private readonly List<int> own = [];
    private readonly List<int> kin = [];

    /// <summary>Where the lines of the addresses that hold the most stand among the holders.</summary>
    private readonly List<int> most = [];

    /// <summary>
    /// What each address and each IPv6 /56 holds, counted again for each newcomer into tables that keep their room: a
    /// full server weighs every newcomer, and a flood of them should leave the collector next to nothing.
    /// </summary>
    private readonly Dictionary<AddressGroup, int> lines = [];
    private readonly Dictionary<IPAddress, int> prefixLines = [];

    /// <param name="holders">Those that hold a place now, the newcomer not among them.</param>
    /// <remarks>Not safe across threads: its callers take turns. It keeps none of their holders after.</remarks>
    public Seat<T> Find<T>(IReadOnlyList<T> holders, AddressGroup newcomer)
        where T : class, IPlaceHolder
    {
        try
        {
            Count(holders, newcomer);
            return Weigh(holders, newcomer);
        }
        finally
        {
            own.Clear();
            kin.Clear();
            most.Clear();
            lines.Clear();
            prefixLines.Clear();
        }
    }

    private Seat<T> Weigh<T>(IReadOnlyList<T> holders, AddressGroup newcomer)
        where T : class, IPlaceHolder
    {
        if (own.Count >= options.MaxConnectionsPerAddress)
            return Either(ShareGivesUp(holders, own), SeatKind.AddressShare);
        if (kin.Count >= PrefixShare)
            return Either(ShareGivesUp(holders, kin), SeatKind.PrefixShare);
        if (holders.Count < options.MaxConnections)
            return new(null, SeatKind.Free);

        // A line of its own that nobody uses costs the others nothing, and a game that starts again gets in by it. One
        // that has not settled in is taken however new: it goes on in that line's time, and the grace is the address's.
        if (Forsaken(holders, own) is { } given)
            return new(given, SeatKind.OwnForsaken);

        // An honest game is through a door in a round trip or two: a line not settled in its grace only holds it.
        if (Stalled(holders) is { } stalled)
            return new(stalled, SeatKind.Stalled);
        if (MostSilentLeft(holders) is { } left)
            return new(left, SeatKind.Left);
        int highest = HighestStanding();
        if (highest <= Standing(newcomer, own.Count + 1, kin.Count + 1))
            return new(null, SeatKind.Refused);
        for (int i = 0; i < holders.Count; i++)
        {
            if (StandingOf(holders[i].Group) == highest)
                most.Add(i);
        }
        return new(Yielding(holders, most), SeatKind.FromTheMost);
    }

    private static Seat<T> Either<T>(T? displaced, SeatKind kind)
        where T : class => new(displaced, displaced is null ? SeatKind.Refused : kind);

    /// <summary>Finds the newcomer's own lines and its /56's, and counts what every address and /56 holds.</summary>
    private void Count<T>(IReadOnlyList<T> holders, AddressGroup newcomer)
        where T : IPlaceHolder
    {
        for (int i = 0; i < holders.Count; i++)
        {
            var group = holders[i].Group;
            if (group == newcomer)
                own.Add(i);
            if (group.Prefix.Equals(newcomer.Prefix))
                kin.Add(i);
            CollectionsMarshal.GetValueRefOrAddDefault(lines, group, out _)++;
            if (group.IsIPv6)
                CollectionsMarshal.GetValueRefOrAddDefault(prefixLines, group.Prefix, out _)++;
        }
    }

    /// <summary>
    /// What an address holds, as the full server weighs it: its own lines, or where it is more, its /56's lines shared
    /// out over the /56's shares and rounded up. A /56 stands for as many addresses as it has shares, in what it may
    /// hold and in what it weighs: a home that keeps its lines in one /64 weighs as an IPv4 address of as many lines,
    /// and one that spreads them over its /64s weighs as its lines over that many addresses, however many /64s it
    /// takes.
    /// </summary>
    private int Standing(AddressGroup group, int lines, int prefixLines) =>
        group.IsIPv6 ? Math.Max(lines, (prefixLines + options.SharesPerPrefix - 1) / options.SharesPerPrefix) : lines;

    /// <summary>The standing of an address among the holders, as counted; an IPv4 address is its own prefix.</summary>
    private int StandingOf(AddressGroup group) =>
        group.IsIPv6 ? Standing(group, lines[group], prefixLines[group.Prefix]) : lines[group];

    private int HighestStanding()
    {
        int highest = 0;
        foreach (var group in lines.Keys)
            highest = Math.Max(highest, StandingOf(group));
        return highest;
    }

    /// <summary>
    /// The line that goes first among the places of those that hold the most: the oldest that is still on its way in,
    /// by the order in which they were taken in (acceptors run side by side, so a list may hold them otherwise); else,
    /// of those in use, the newest line, the one that its server took in last. None of them has given up: those went
    /// before.
    /// </summary>
    private static T Yielding<T>(IReadOnlyList<T> holders, List<int> candidates)
        where T : class, IPlaceHolder
    {
        T? unsettled = null;
        var newest = holders[candidates[0]];
        foreach (int i in candidates)
        {
            var holder = holders[i];
            if (!holder.IsSettled && (unsettled is null || holder.Order < unsettled.Order))
                unsettled = holder;
            if (holder.Order > newest.Order)
                newest = holder;
        }
        return unsettled ?? newest;
    }

    private T? ShareGivesUp<T>(IReadOnlyList<T> holders, List<int> candidates)
        where T : class, IPlaceHolder =>
        sharesKeepWhoPlays ? GivenUp(holders, candidates) : MostSilent(holders, candidates);

    private static T MostSilent<T>(IReadOnlyList<T> holders, List<int> candidates)
        where T : class, IPlaceHolder
    {
        var silent = holders[candidates[0]];
        foreach (int i in candidates)
        {
            if (holders[i].LastHeard < silent.LastHeard)
                silent = holders[i];
        }
        return silent;
    }

    /// <summary>
    /// Of the candidates, the oldest that has not settled in, by the order in which they were taken in (acceptors run
    /// side by side, so a list may hold them otherwise), or else the most silent of those that their games have left.
    /// </summary>
    private T? Forsaken<T>(IReadOnlyList<T> holders, List<int> candidates)
        where T : class, IPlaceHolder
    {
        T? unsettled = null;
        T? left = null;
        foreach (int i in candidates)
        {
            var holder = holders[i];
            if (!holder.IsSettled && (unsettled is null || holder.Order < unsettled.Order))
                unsettled = holder;
            else if (IsLeft(holder) && (left is null || holder.LastHeard < left.LastHeard))
                left = holder;
        }
        return unsettled ?? left;
    }

    /// <summary>Of the candidates, the oldest that has not settled in within its grace, else the most silent that its game has left.</summary>
    private T? GivenUp<T>(IReadOnlyList<T> holders, List<int> candidates)
        where T : class, IPlaceHolder
    {
        T? stalled = null;
        T? left = null;
        foreach (int i in candidates)
        {
            var holder = holders[i];
            if (IsStalled(holder) && (stalled is null || holder.Order < stalled.Order))
                stalled = holder;
            else if (IsLeft(holder) && (left is null || holder.LastHeard < left.LastHeard))
                left = holder;
        }
        return stalled ?? left;
    }

    /// <summary>The oldest line that has not settled in within its grace, of any address.</summary>
    private T? Stalled<T>(IReadOnlyList<T> holders)
        where T : class, IPlaceHolder
    {
        T? oldest = null;
        for (int i = 0; i < holders.Count; i++)
        {
            var holder = holders[i];
            if (IsStalled(holder) && (oldest is null || holder.Order < oldest.Order))
                oldest = holder;
        }
        return oldest;
    }

    /// <summary>The most silent line that its game has left, of any address.</summary>
    private T? MostSilentLeft<T>(IReadOnlyList<T> holders)
        where T : class, IPlaceHolder
    {
        T? silent = null;
        for (int i = 0; i < holders.Count; i++)
        {
            var holder = holders[i];
            if (IsLeft(holder) && (silent is null || holder.LastHeard < silent.LastHeard))
                silent = holder;
        }
        return silent;
    }

    /// <summary>Not settled in within the grace of its step: the grace starts again at each step that a line completes.</summary>
    private bool IsStalled(IPlaceHolder holder) =>
        !holder.IsSettled && options.Clock.GetElapsedTime(holder.StepBegan) > options.StepGrace;

    /// <summary>Silent for two of its game's pings: a line that speaks within the game's period is never taken for that.</summary>
    private bool IsLeft(IPlaceHolder holder) => options.Clock.GetElapsedTime(holder.LastHeard) > LeftAfter;
}

/// <summary>What a newcomer gets: a free place, the place of the one displaced, or none.</summary>
internal readonly record struct Seat<T>(T? Displaced, SeatKind Kind)
    where T : class
{
    public bool IsRefused => Kind == SeatKind.Refused;
}

/// <summary>Why a newcomer got its place, or none.</summary>
internal enum SeatKind
{
    Free,

    /// <summary>From its own address, which held its share, a line that had given up.</summary>
    AddressShare,

    /// <summary>From its own /56, which held its shares, a line that had given up.</summary>
    PrefixShare,

    /// <summary>From a line of its own address that had not settled in within its grace, or that its game had left.</summary>
    OwnForsaken,

    /// <summary>From a line of any address that had not settled in within its grace.</summary>
    Stalled,

    /// <summary>From a line of any address that its game had left.</summary>
    Left,

    /// <summary>From the addresses that hold the most, which hold more than the newcomer's would.</summary>
    FromTheMost,

    Refused,
}
