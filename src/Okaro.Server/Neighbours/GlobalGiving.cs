namespace Okaro.Server.Neighbours;

/// <summary>
/// Neighbours give a few goods from their barns to the donation event that runs, so that its donor board is never
/// empty; all of them together never more than half of its goal, which stays the players' to reach.
/// </summary>
internal sealed class GlobalGiving : INeighbourActivity
{
    /// <summary>The chance that a neighbour as generous as can be gives in a slot.</summary>
    private const double GivingChance = 0.2;

    private const int MostInASlot = 3;

    public string Purpose => "donations";

    public void Act(NeighbourTurn turn)
    {
        if (!turn.Chance(Purpose, turn.Neighbour.Traits.Generous * GivingChance))
            return;
        var running = turn
            .World.Content.Missions.ClaimableAt(turn.Time)
            .FirstOrDefault(mission => mission.Start <= turn.Time && turn.Time < mission.Finish);
        if (running is null)
            return;
        var given =
            turn.World.Store.Database.Integer(
                "SELECT sum(count) FROM donations WHERE mission = $1 AND player IN (SELECT player FROM neighbours)",
                running.Id
            ) ?? 0;
        var held = turn.Player.Holdings.CountOf(running.Rules.Item);
        var count = Math.Min(Math.Min(1 + turn.Pick(Purpose, MostInASlot), running.Rules.Goal / 2 - given), held);
        if (count > 0)
            turn.Do("Donate_In_Global_Mission", turn.Neighbour.PlayerId, running.Id, (uint)count);
    }
}
