using System.Collections.Frozen;
using Microsoft.Data.Sqlite;

namespace Okaro.Server.Neighbours;

/// <summary>
/// Runs the neighbours' time in slots of the server's clock. Each slot, each neighbour does each activity in turn,
/// at the slot's start. Slots are played when someone is heard, but only within a while of a real player's last word,
/// so that a world left alone for a month costs no more to wake than one left for an afternoon.
/// </summary>
/// <param name="played">What the neighbours do; <see cref="NeighbourActivities.For"/> unless a test says otherwise.</param>
internal sealed class NeighbourEngine(
    World world,
    Neighbourhood neighbourhood,
    IReadOnlyList<INeighbourActivity>? played = null
)
{
    public const double SlotSeconds = 300;

    /// <summary>How long after a real player was last heard the neighbours go on; the rest of a silence is skipped.</summary>
    public const double AwaySeconds = 3 * 3600;

    private const string Savepoint = "neighbour_turn";

    /// <summary>How many refused actions a turn may meet before the activity at fault is taken for one that never ends.</summary>
    private const int MostRefusals = 64;

    private static readonly IReadOnlySet<int> NoneRefused = FrozenSet<int>.Empty;

    private readonly IReadOnlyList<INeighbourActivity> activities = played ?? NeighbourActivities.For(world);
    private readonly Lock gate = new();
    private long caughtUp = long.MaxValue;
    private double heard = double.NegativeInfinity;

    public static long SlotOf(double time) => (long)Math.Floor(time / SlotSeconds);

    /// <summary>Whether a slot has begun that is not played yet. Safe on any thread.</summary>
    public bool IsDue(double now) => SlotOf(now) > Interlocked.Read(ref caughtUp);

    /// <summary>Notes that a real player was heard now. Safe on any thread.</summary>
    public void Hear(double now)
    {
        lock (gate)
            heard = Math.Max(heard, now);
    }

    /// <summary>Reads how far the world's time has run. Within the store's work, once the neighbours are open.</summary>
    public void Open()
    {
        var marks = new WorldMarks(world.Store.Database);
        Hear(marks.Heard ?? double.NegativeInfinity);
        Interlocked.Exchange(ref caughtUp, marks.CaughtUp ?? long.MinValue);
    }

    /// <summary>Plays the slots up to now. Within the store's work, as a piece of its own.</summary>
    /// <returns>The players to tell, once the work is stored.</returns>
    public List<EventBundle> CatchUp(double now)
    {
        var marks = new WorldMarks(world.Store.Database);
        var current = SlotOf(now);
        var last = marks.CaughtUp ?? current;
        double lastHeard;
        lock (gate)
            lastHeard = double.IsFinite(heard) ? heard : now;
        var end = Math.Min(current, SlotOf(lastHeard + AwaySeconds));

        List<EventBundle> told = [];
        for (var slot = last + 1; slot <= end; slot++)
            Play(slot, told);
        marks.Mark(Math.Max(current, last), now);
        Interlocked.Exchange(ref caughtUp, Math.Max(current, last));
        return told;
    }

    private void Play(long slot, List<EventBundle> told)
    {
        var time = slot * SlotSeconds;
        foreach (var neighbour in neighbourhood.All)
            PlayTurn(neighbour, slot, time, told);
    }

    /// <summary>
    /// Plays one neighbour's turn under one savepoint, and stores it at its end. A refused action takes the turn back,
    /// and it is played again with that action refused at once; an activity that throws is left out, with those after
    /// it, when the turn is played again.
    /// </summary>
    private void PlayTurn(Neighbour neighbour, long slot, double time, List<EventBundle> told)
    {
        var (database, changes) = (world.Store.Database, world.Store.Changes);
        var refused = new HashSet<int>?[activities.Count];
        var played = activities.Count;
        changes.Save();
        for (var attempt = 0; ; attempt++)
        {
            var toldBefore = told.Count;
            var caller = new NeighbourCaller(world, neighbour.PlayerId, time);
            var turn = new NeighbourTurn(
                world,
                neighbour,
                slot,
                time,
                neighbourhood.Hash!.For(neighbour.Key, slot),
                new GameProvider(world, caller),
                told
            );
            var index = 0;
            database.Execute($"SAVEPOINT {Savepoint}");
            try
            {
                for (; index < played; index++)
                {
                    turn.Begin(refused[index] ?? NoneRefused);
                    activities[index].Act(turn);
                    turn.End();
                }
                changes.Save();
                database.Execute($"RELEASE {Savepoint}");
                told.Add(caller.Events);
                return;
            }
            catch (RefusedAction refusal) when (attempt < MostRefusals)
            {
                TakeBack(toldBefore);
                (refused[index] ??= []).Add(refusal.Action);
            }
            catch (Exception failure) when (failure is not SqliteException)
            {
                TakeBack(toldBefore);
                played = index;
                world.Options.Log(
                    LogKind.Error,
                    $"The neighbour {neighbour.Key} failed at {activities[index].Purpose} in slot {slot}: {failure}"
                );
            }
        }

        void TakeBack(int toldBefore)
        {
            changes.Discard();
            database.Execute($"ROLLBACK TO {Savepoint}");
            database.Execute($"RELEASE {Savepoint}");
            told.RemoveRange(toldBefore, told.Count - toldBefore);
        }
    }
}
