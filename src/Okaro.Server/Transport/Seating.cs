using System.Net;
using System.Runtime.InteropServices;

namespace Okaro.Server.Transport;

/// <summary>
/// Where a newcomer's place comes from, among the connections of one server or the members of the chat. An address
/// (<see cref="AddressGroup"/>) holds only its share of the places, and an IPv6 /56 only a few shares as a whole: a
/// newcomer past either gives up one of its own. At a full server a line that has not settled in within its grace
/// (<see cref="ServerOptions.StepGrace"/>) gives way first, the oldest first, whatever its address holds, to any
/// newcomer but one of an address whose own such line has just gone (<see cref="StalledAddresses"/>); else a line of
/// the addresses that hold the most, and only when they hold more than the newcomer's own would once it is in;
/// otherwise the newcomer is turned away. So when every address holds the same, those already in keep their places
/// before those who come after, a crowd of many addresses holds no more of the server than it took while there was
/// room, and lines that only hold the door hold it for a few seconds each.
/// </summary>
internal sealed class Seating(ServerOptions options)
{
    /// <summary>A game pings every five seconds; a line that has missed two pings has been left by its game.</summary>
    private static readonly TimeSpan LeftAfter = TimeSpan.FromSeconds(10);

    private readonly StalledAddresses gaveWay = new(options.Clock, options.StepGrace);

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
            return new(Forsaken(holders, own) ?? MostSilent(holders, own), SeatKind.AddressShare);
        if (kin.Count >= PrefixShare)
            return new(Forsaken(holders, kin) ?? MostSilent(holders, kin), SeatKind.PrefixShare);
        if (holders.Count < options.MaxConnections)
            return new(null, SeatKind.Free);

        // An honest game is through a door in a round trip or two: a line not settled in its grace only holds it.
        if (!gaveWay.Holds(newcomer) && Stalled(holders) is { } stalled)
        {
            gaveWay.Note(stalled.Group);
            return new(stalled, SeatKind.Stalled);
        }

        // A line of its own that nobody uses costs the others nothing, and a game that starts again gets in by it.
        if (Forsaken(holders, own) is { } left)
            return new(left, SeatKind.OwnForsaken);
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
    /// The line that goes first among the places of those that hold the most: of those in use, the newest line, the
    /// one that its server took in last.
    /// </summary>
    private T Yielding<T>(IReadOnlyList<T> holders, List<int> candidates)
        where T : class, IPlaceHolder
    {
        if (Forsaken(holders, candidates) is { } forsaken)
            return forsaken;
        var newest = holders[candidates[0]];
        foreach (int i in candidates)
        {
            if (holders[i].Order > newest.Order)
                newest = holders[i];
        }
        return newest;
    }

    /// <summary>The oldest line that has not settled in within its grace, of any address.</summary>
    private T? Stalled<T>(IReadOnlyList<T> holders)
        where T : class, IPlaceHolder
    {
        T? oldest = null;
        for (int i = 0; i < holders.Count; i++)
        {
            var holder = holders[i];
            if (
                !holder.IsSettled
                && options.Clock.GetElapsedTime(holder.TakenInAt) > options.StepGrace
                && (oldest is null || holder.Order < oldest.Order)
            )
                oldest = holder;
        }
        return oldest;
    }

    /// <summary>
    /// The oldest that has not settled in, by the order in which they were taken in (acceptors run side by side, so
    /// a list may hold them otherwise), or else the most silent of those that their games have left. A line that speaks
    /// within its game's ping period is never among those.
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
            else if (
                options.Clock.GetElapsedTime(holder.LastHeard) > LeftAfter
                && (left is null || holder.LastHeard < left.LastHeard)
            )
                left = holder;
        }
        return unsettled ?? left;
    }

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

    /// <summary>From its own address, which held its share.</summary>
    AddressShare,

    /// <summary>From its own /56, which held its shares.</summary>
    PrefixShare,

    /// <summary>From a line of any address that had not settled in within its grace.</summary>
    Stalled,

    /// <summary>From a line of its own address that has not settled in or that its game has left.</summary>
    OwnForsaken,

    /// <summary>From the addresses that hold the most, which hold more than the newcomer's would.</summary>
    FromTheMost,

    Refused,
}
