/*
 * Works out the earliest level at which each thing can be had, then reports demands that come
 * sooner. Check must run Unlock for the levels in rising order first, since that fills the shared
 * dictionary that the later steps only read. CheckDefinition and both Demand methods ask IsThere
 * about each needed id, and Lacking words the fault. A thing absent from the dictionary after the
 * last level can never be had.
 */
using Okaro.Logic.CostRewardSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>Finds what a recipe, a quest or a cost asks for before the player can have it again and again without gems.</summary>
internal sealed class SupplyCheck(GameContent content) : DataCheck(content)
{
    /// <summary>The first level at which each good can be had, and each building be used.</summary>
    private readonly Dictionary<int, uint> since = [];

    private uint LastLevel => (uint)Content.Levels.MaxLevel;

    protected override void Check()
    {
        // Rising order matters because TryAdd keeps the first level stored for an id.
        for (var level = 1u; level <= LastLevel; level++)
            Unlock(level);
        Each(Content.Catalogue.All, CheckDefinition);
        foreach (var quest in Quests.Where(quest => quest["IV"].Flag))
            Each(
                quest.ItemsOf("P").SelectMany(part => part.Optional("V")?.ValuesOf("ID") ?? []),
                id => Demand(id, quest["UL"].Count)
            );
        // Achievements have no level of their own here, so their needs only have to be met by the
        // last level.
        Each(
            Content[DataSetKind.Achievements].Root.ValuesOf("V").SelectMany(item => item.ValuesOf("ID")),
            id => Demand(id, LastLevel)
        );
    }

    private void Unlock(uint level)
    {
        int known;
        // One pass is not enough: a building may cost a good that a kind later in the catalogue
        // yields. The passes repeat until one adds nothing, which must happen because ids are only
        // ever added.
        do
        {
            known = since.Count;
            foreach (var kind in Content.Catalogue.All.Where(kind => IsUsable(kind, level)))
            {
                since.TryAdd(kind.Id, level);
                // ToArray completes the yield before the dictionary grows, as the yield is worked
                // out by reading that same dictionary.
                foreach (var id in YieldOf(Content.Catalogue.At(kind.Id, level)!).ToArray())
                    since.TryAdd(id, level);
            }
            foreach (var id in Content.Orders.RareItems)
                since.TryAdd(id, level);
        } while (since.Count > known);
    }

    /// <summary>
    /// A kind with no level above zero counts only if it stands on the starting farm. Goods are
    /// excluded, since they enter through what makes them.
    /// </summary>
    private bool IsUsable(Definition kind, uint level) =>
        !IsGood(kind)
        && (
            LevelOf(kind) > 0
                ? LevelOf(kind) <= level
                : Content.Start.Objects.Any(placed => placed.Definition.Id == kind.Id)
        )
        && CanPay(kind.Construction?.Cost);

    /// <summary>
    /// Quantities play no part, only whether each item is known. A null or empty cost can be paid,
    /// which is what lets the first things in.
    /// </summary>
    private bool CanPay(CostInfo? cost) => ItemsOf(cost).All(since.ContainsKey);

    private static IEnumerable<int> ItemsOf(CostInfo? cost) => cost?.Items?.Select(line => line.VGOID.ID) ?? [];

    /// <summary>
    /// Gathers what a source gives through production, fishing, daily rewards and a pet house.
    /// Products need their own ingredients, a catch needs a known bait that can bring it, and a
    /// pet's reward needs its feed.
    /// </summary>
    private IEnumerable<int> YieldOf(Definition source)
    {
        var made = source.Production?.Products.Where(id => CanPay(Content.Catalogue.Template(id)?.Construction?.Cost));
        var caught = source.Fishing is { } fishing
            ? Content
                .Catalogue.All.Select(kind => kind.Id)
                .Where(id => since.Keys.Any(bait => fishing.Accepts(bait) && fishing.CanCatch(bait, id)))
            : null;
        var found = BehaviorOf(source, nameof(VBehaviorDailyReward))?.ValuesOf("ID").Select(id => id.Int);
        var brought =
            source.PetHouse is { } house && CanPay(house.Feed)
                ? house.Reward.Items?.Select(line => line.VGOID.ID)
                : null;
        return [.. made ?? [], .. caught ?? [], .. found ?? [], .. brought ?? []];
    }

    private void CheckDefinition(Definition kind)
    {
        var level = LevelOf(kind) > 0 ? (uint)LevelOf(kind) : LastLevel;
        Demand(kind, kind.Construction?.Cost, level);
        Demand(kind, kind.PetHouse?.Feed, level);
        Demand(kind, kind.Plot?.Cost, kind.Plot?.RequiredLevel ?? level);
        // Upgrade steps are judged at the last level, not at the one that opens the building.
        // Where there are no steps, the comparison with null is false and the loop does not run.
        foreach (var steps in new[] { kind.Storage?.Capacity, kind.Production?.Slots })
        {
            for (var step = 0; step < steps?.Count; step++)
                Demand(kind, steps.CostOf(step), LastLevel);
        }

        // A missing ingredient has been named above; this is for a good that nothing makes in time.
        if (IsGood(kind) && ItemsOf(kind.Construction!.Cost).All(id => IsThere(id, level)))
            Require(IsThere(kind.Id, level), kind, $"cannot be made or found at level {level}");
    }

    private bool IsThere(int id, uint level) => since.TryGetValue(id, out var first) && first <= level;

    private void Demand(Definition asker, CostInfo? cost, uint level)
    {
        foreach (var id in ItemsOf(cost))
            Require(IsThere(id, level), asker, Lacking(id, level));
    }

    /// <summary>
    /// An id of 0 asks for nothing and passes.
    /// </summary>
    private void Demand(ContentNode id, uint level) =>
        Require(id.Int == 0 || IsThere(id.Int, level), id, "this " + Lacking(id.Int, level));

    private string Lacking(int id, uint level) =>
        $"needs '{Content.Catalogue.Identify(id).Name}' at level {level}, which "
        + (since.TryGetValue(id, out var first) ? $"cannot be had before level {first}" : "can never be had");
}
