/*
 * Turns a farm object and its definition into one JSON record: identity, position and turn, then a
 * member for each behaviour that the definition has. Instance is the way in; it has BehaviorsOf
 * choose the behaviours, each written by a method of its own, and stamps the finished record with
 * a digest. The definition decides which behaviours appear, and the object's state only what they
 * say. Nothing here changes the farm: where a state is missing, a fresh one is written out but not
 * stored.
 */
namespace Okaro.Server.Players;

/// <summary>Writes a farm's objects as the instance records from which a client builds them.</summary>
internal sealed class InstanceWriter(Player owner, Catalogue catalogue)
{
    /// <summary>Names a digest of the rest of the record, by which a cached copy is known to be current.</summary>
    public const string StampKey = "H";

    /// <summary>
    /// Counted in characters of the digest's text. Stamps of another length would not match those
    /// in records already cached.
    /// </summary>
    private const int StampLength = 16;

    public JsonObject Instance(Building building)
    {
        var (state, definition) = building;
        var record = new JsonObject
        {
            ["ID"] = definition.Id,
            ["OID"] = state.Id,
            ["P"] = state.Position.ToString(),
            ["R"] = state.Yaw,
            ["Bhvrs"] = BehaviorsOf(state, definition),
        };
        // The digest is taken before the stamp is added, so it covers everything but itself. It is
        // made from the text, so a changed order of members gives a new stamp even when the values
        // are the same.
        return record.With(StampKey, Digest.Of(record.ToJsonString())[..StampLength]);
    }

    /// <summary>
    /// Queue and Parallel exclude each other, as IsQueue picks one; the other behaviours are tested
    /// independently and may appear together.
    /// </summary>
    private JsonObject BehaviorsOf(FarmObject state, Definition definition)
    {
        var behaviors = new JsonObject();
        if (definition.Construction is not null)
            behaviors[Behaviors.Constructible] = Construction(state);
        if (definition.Production is { IsQueue: true })
            behaviors[Behaviors.Queue] = Queue(state.Production ?? new());
        if (definition.Production is { IsQueue: false } production)
            behaviors[Behaviors.Parallel] = Parallel(state.Production ?? new(), production);
        if (definition.GridItem is not null)
            behaviors[Behaviors.GridItem] = Plot(state);
        // The contents come from the owner's holdings and not from this object, so the stamp of a
        // storage building changes whenever its goods do.
        if (definition.Storage is not null)
            behaviors[Behaviors.Inventory] = Barn(owner.Holdings);
        if (definition.IsStall)
            behaviors[Behaviors.Store] = Stall(state.Stall ?? new());
        if (definition.Fishing is not null)
            behaviors[Behaviors.Fishing] = Fishing(state.Fishing ?? new());
        if (definition.PetHouse is { } house)
            behaviors[Behaviors.PetHouse] = PetHouse(state.Play, house);
        if (definition.DailyChest is not null)
            behaviors[Behaviors.DailyReward] = DailyChest(state.DailyChest);
        if (definition.SubscriptionChest is not null)
            behaviors[Behaviors.SubscriptionReward] = Subscription(state.Subscription ?? new(0, 0, 0));
        return behaviors;
    }

    /// <summary>
    /// The order of the cases matters: a built object is written as finished even if it still has a
    /// countdown. One that is neither built nor under construction gets a finish time of 0.
    /// </summary>
    private static JsonObject Construction(FarmObject state) =>
        state switch
        {
            { IsBuilt: true } => new()
            {
                ["PS"] = true,
                ["IP"] = true,
                ["PF"] = true,
                ["FPD"] = true,
            },
            { Construction: { } running } => new()
            {
                ["PS"] = true,
                ["IP"] = false,
                ["FT"] = running.Finish,
                ["FPD"] = true,
            },
            _ => new() { ["FT"] = 0, ["FPD"] = true },
        };

    private JsonObject Queue(ProductionState state)
    {
        // Producer starts nothing while another product runs, so a queue has one running entry at
        // most and the first is enough.
        var running = state
            .At(ProductionStage.Running)
            .Select(entry => new JsonObject
            {
                ["PI"] = Entry(entry),
                ["T"] = entry.Duration,
                ["DT"] = entry.Finish,
            });
        var waiting = state
            .At(ProductionStage.Waiting)
            .Select(entry => new JsonObject
            {
                ["PI"] = Identifier(entry.Product),
                ["OUID"] = entry.Id,
                ["T"] = entry.Duration,
            });
        return new JsonObject { ["ASI"] = state.Step }
            .With("IP", running.FirstOrDefault())
            .With("PI", WireJson.Indexed(waiting))
            .With("RTCI", WireJson.Indexed(state.At(ProductionStage.Ready).Select(Entry)));
    }

    /// <summary>
    /// Running and ready products go into two lists of the same length, one place for each slot.
    /// With three slots and only slot 1 running, "PI" holds an empty object, the entry and another
    /// empty object, while "RTCI" holds three empty ones. An entry whose slot lies beyond the total
    /// for the present step is not written.
    /// </summary>
    private JsonObject Parallel(ProductionState state, ProductionRules rules)
    {
        return new JsonObject
        {
            ["ASI"] = state.Step,
            ["PI"] = Slots(
                ProductionStage.Running,
                entry => Entry(entry).With("BT", entry.Duration).With("DT", entry.Finish)
            ),
            ["RTCI"] = Slots(ProductionStage.Ready, Entry),
        };

        // These members are read by position, so an empty slot needs one too.
        JsonObject Slots(ProductionStage stage, Func<ProductionEntry, JsonObject> write) =>
            WireJson.Indexed(
                Enumerable
                    .Range(0, rules.Slots.TotalAt(state.Step))
                    .Select(slot => state.Entries.Find(entry => entry.Slot == slot && entry.Stage == stage))
                    .Select(entry => entry is null ? [] : write(entry))
            );
    }

    private static JsonObject Plot(FarmObject state) =>
        new()
        {
            ["LS"] = state.LevelSkipped,
            ["AP"] = state.Clearing is not null,
            ["FRT"] = state.Clearing?.Finish ?? 0,
        };

    private JsonObject Barn(Holdings holdings)
    {
        // An empty barn is written with its step alone, without a total or a list of items.
        var record = new JsonObject { ["ACI"] = holdings.BarnStep };
        var items = holdings.Items.Select(item => Identifier(item.Key).With("IC", item.Value));
        return holdings.ItemTotal == 0
            ? record
            : record.With("TC", holdings.ItemTotal).With("I", WireJson.Array(items));
    }

    private static JsonObject Stall(StallState state) => new() { ["ASI"] = state.Step, ["NATTA"] = state.NextAdvert };

    private JsonObject Fishing(FishingState state) =>
        new JsonObject { ["VFGIR"] = state.Bait is not null }
            .With("VFMI", state.Bait is { } bait ? Identifier(bait) : null)
            .With("VFRTCI", state.Catch is { } caught ? Identifier(caught) : null)
            .With("VFFT", state.Round?.Finish ?? 0);

    /// <summary>
    /// The start of play is worked back from its end: a finish of 1000 with a play time of 300
    /// gives 700. Without a countdown the subtraction yields null, and so 0 is written.
    /// </summary>
    private static JsonObject PetHouse(Countdown? play, PetHouseRules house) =>
        new() { ["VLTFK"] = play?.Finish - house.PlayTime ?? 0, ["VGRK"] = play is not null };

    // "FT" means a first claim whatever its value, so it must be absent afterwards.
    private static JsonObject DailyChest(DailyChestState? state) =>
        state is null
            ? new()
            {
                ["LCD"] = 0,
                ["DI"] = 0,
                ["FT"] = true,
            }
            : new() { ["LCD"] = state.ClaimedDay, ["DI"] = state.DayIndex };

    private static JsonObject Subscription(SubscriptionState state) =>
        new()
        {
            ["BT"] = state.Begin,
            ["LCD"] = state.ClaimedDay,
            ["CA"] = state.ClaimMask,
        };

    /// <summary>
    /// Joins what the product is, from the catalogue, with the id of this one entry, by which
    /// Producer finds it again.
    /// </summary>
    private JsonObject Entry(ProductionEntry entry) => Identifier(entry.Product).With("OUID", entry.Id);

    private JsonObject Identifier(int definition) => WireJson.Of(catalogue.Identify(definition));
}
