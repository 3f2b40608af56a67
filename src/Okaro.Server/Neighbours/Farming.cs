namespace Okaro.Server.Neighbours;

/// <summary>
/// Neighbours tend their fields and workshops in the slots in which they look in: they collect what is ready and start
/// what they can pay for.
/// </summary>
internal sealed class Farming : INeighbourActivity
{
    public string Purpose => "farming";

    public void Act(NeighbourTurn turn)
    {
        // The most diligent look in every third slot, as a player who comes back every quarter of an hour.
        if (!turn.Chance(Purpose, turn.Neighbour.Traits.Diligent / 3))
            return;
        MakeRoom(turn);
        var producers = turn
            .Player.Farm.ViewProducers()
            .Where(building => building.IsOpen)
            .Select(building => building.State.Id)
            .ToArray();
        foreach (var (index, producer) in producers.Index())
            Tend(turn, producer, index);
    }

    private void Tend(NeighbourTurn turn, string producer, int index)
    {
        var uuid = turn.Player.Id;
        foreach (var entry in EntriesOf(turn, producer, ProductionStage.Running))
        {
            if (entry.Finish <= turn.Time + Moment.Slack)
                turn.Do("Finish_Production", uuid, producer, entry.Id);
        }
        foreach (var entry in EntriesOf(turn, producer, ProductionStage.Ready))
            turn.Do("Collect_Product", uuid, producer, entry.Id);
        Sow(turn, producer, index);
    }

    /// <summary>Fills the free slots with what the neighbour can pay for, and starts a queue that stands still.</summary>
    private void Sow(NeighbourTurn turn, string producer, int index)
    {
        if (turn.Player.Farm.Look(producer) is not { Definition.Production: { } rules })
            return;
        var uuid = turn.Player.Id;
        for (var salt = (long)index << 8; HasFreeSlot(turn, producer); salt++)
        {
            var affordable = rules
                .Products.Where(product =>
                    turn.World.Content.Catalogue.Template(product)?.Construction is { } recipe
                    && turn.Player.CanPay(recipe.Cost)
                )
                .ToArray();
            if (affordable.Length == 0)
                break;
            var product = affordable[turn.Pick(Purpose, affordable.Length, salt)];
            var entry = turn.NewId(Purpose, salt);
            if (!turn.Do("Queue_Production", uuid, producer, entry, product, turn.Time))
                break;
        }
        if (
            rules.IsQueue
            && EntriesOf(turn, producer, ProductionStage.Running) is []
            && EntriesOf(turn, producer, ProductionStage.Ready).Length < rules.CollectSlots
            && EntriesOf(turn, producer, ProductionStage.Waiting) is [var next, ..]
        )
            turn.Do("Start_Production", uuid, producer, next.Id, turn.Time);
    }

    /// <summary>A barn three quarters full is emptied to half, most plentiful goods first, so that harvests have room.</summary>
    private static void MakeRoom(NeighbourTurn turn)
    {
        var player = turn.Player;
        if (player.Holdings.ItemTotal * 4 < player.BarnCapacity * 3L)
            return;
        while (player.Holdings.ItemTotal * 2 > player.BarnCapacity && player.Holdings.Items.Count > 0)
        {
            var (item, count) = player
                .Holdings.Items.OrderByDescending(stock => stock.Value)
                .ThenBy(stock => stock.Key)
                .First();
            if (!turn.Do("Remove_Item_From_Inventory", player.Id, item, (count + 1) / 2))
                return;
        }
    }

    private static bool HasFreeSlot(NeighbourTurn turn, string producer)
    {
        // A building that has never produced is given its empty production, and so is opened for changes.
        var farm = turn.Player.Farm;
        var building = farm.Look(producer) is { State.Production: null } ? farm.Find(producer) : farm.Look(producer);
        return building is { Definition.Production: { } rules }
            && new Producer(turn.Player, building, rules, new Moment(turn.Time)).FreeSlot is not null;
    }

    // What is only looked at is not opened for changes, so that the turn's end writes only what the rules changed.
    private static ProductionEntry[] EntriesOf(NeighbourTurn turn, string producer, ProductionStage stage) =>
        turn.Player.Farm.Look(producer)?.State.Production?.At(stage) ?? [];
}
