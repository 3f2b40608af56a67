/*
 * Checks the served data against what the code assumes: fixed ids, goods, producers, pet houses,
 * layers, building prices and formulas. DataCheck.Run calls Check, which hands each group to its
 * own method through Each, and a broken rule becomes a fault in the list that the base class
 * keeps. Most rules read the parsed Definition; those about raw keys such as 'LM' or 'WN' go back
 * to the record behind it.
 */
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>What the code takes for granted about definitions, layers, prices and formulas.</summary>
internal sealed class CatalogueRuleCheck(GameContent content) : DataCheck(content)
{
    private const int LastLayer = 27;
    private const string SingleProductPanel = "ParallelProductionThreeDSingle";

    /// <summary>
    /// The words complete the fault's message, and the predicate decides. A row with Stands asks
    /// only that the definition is not a good, so it holds for any kind of building or character.
    /// </summary>
    private static readonly (int Id, string What, Predicate<Definition> Fits)[] FixedIds =
    [
        (22, "the processing plant, a queue", kind => kind.Production is { IsQueue: true }),
        (28, "milk", IsGood),
        (38, "the barn", kind => kind.Storage is not null),
        (43, "beetroot", IsGood),
        (78, "flour", IsGood),
        (105, "the stall", kind => kind.IsStall),
        (106, "the newspaper stand", Stands),
        (108, "the achievement building", Stands),
        (144, "the apple", IsGood),
        (163, "a character", Stands),
        (165, "a character", Stands),
        (166, "a character", Stands),
        (168, "wheat", IsGood),
        (225, "the first plot", kind => kind.Plot is not null),
        (273, "the fishing spot", kind => kind.Fishing is not null),
        (327, "the shovel", IsGood),
        (330, "the daily chest", kind => kind.DailyChest is not null),
        (422, "the ship", Stands),
        (424, "the blue lotus", IsGood),
        (425, "the red lotus", IsGood),
        (426, "the gold lotus", IsGood),
        (459, "the clan building", Stands),
    ];

    protected override void Check()
    {
        foreach (var (id, what, fits) in FixedIds)
        {
            var kind = Content.Catalogue.Template(id);
            // A missing id has no line of its own to point at, so its fault falls on the
            // definitions as a whole.
            var site = kind is null ? Content.Topics["definitions"] : SiteOf(kind);
            Require(kind is not null && fits(kind), site, $"the code needs the id {id} to be {what}");
        }
        Each(Content.Catalogue.All.Where(IsGood), CheckGood);
        Each(Content.Catalogue.All.Where(kind => kind.Production is not null), CheckProducer);
        Each(Content.Catalogue.All.Where(kind => kind.PetHouse is not null), CheckPetHouse);
        Each(
            Content.Topics["layers"].ValuesOf("V"),
            layer => Require(layer.Count <= LastLayer, layer, $"the last layer is {LastLayer}")
        );
        // The mere presence of an 'ID' value is the fault; prices without one give Each nothing to
        // visit.
        Each(
            Content[DataSetKind.BuildingPrices].Root.ValuesOf("ID"),
            item => Require(false, item, "a building's price cannot hold items")
        );
        CheckFormulas();
    }

    private static bool Stands(Definition kind) => !IsGood(kind);

    private void CheckGood(Definition good)
    {
        // Check passes only goods, for which IsGood has established that Construction is not null.
        // A caught good with a yield of 2 breaks just the second rule below, one with 0 breaks
        // both.
        var count = good.Construction!.Yield;
        Require(count >= 1, good, "needs a yield ('GC') of 1 or more");
        Require(count == 1 || !IsCaught(good), good, "is caught, so its yield ('GC') must be 1");
        var stored = Content.Catalogue.All.Select(kind => BehaviorOf(kind, nameof(VBehaviorInventory))?["LM"].Int ?? 0);
        // 'LM' is a bit mask with one bit per layer: layer 3 tests the value 8, which a mask of 12
        // contains and a mask of 4 does not. One matching inventory is enough; definitions without
        // an inventory count as 0 and match nothing.
        Require(
            stored.Any(mask => (mask & (1 << good.Layer)) != 0),
            good,
            "is on a layer that the barn's 'LM' leaves out"
        );
    }

    private bool IsCaught(Definition good) =>
        Content
            .Catalogue.All.SelectMany(kind => BehaviorOf(kind, nameof(VBehaviorFishing))?.ValuesOf("R") ?? [])
            .SelectMany(fish => fish.ValuesOf("ID"))
            .Any(id => id.Int == good.Id);

    private void CheckProducer(Definition producer)
    {
        // The rules are asked for at the highest level there can be, so that products which arrive
        // with later levels count too. The windows below come from the base record, at any depth.
        var rules = Content.Catalogue.At(producer.Id, uint.MaxValue)!.Production!;
        ContentMap[] windows =
        [
            .. RecordOf(producer).Descendants().OfType<ContentMap>().Where(action => action.Optional("WN") is not null),
        ];
        Require(rules.Products.Count > 0, producer, "makes nothing");
        Require(
            rules.Products.All(id => Content.Catalogue.Template(id)?.Construction is not null),
            producer,
            $"makes something that has no {nameof(VBehaviorConstructible)}"
        );
        // Concerns queues only: one that starts with 2 slots needs a 'CSC' of at least 2.
        Require(
            !rules.IsQueue || rules.CollectSlots >= rules.Slots.TotalAt(0),
            producer,
            "needs as many places for finished goods ('CSC') as it starts with slots"
        );
        // A producer with no 'WN' at all fails this rule and the next, but passes the one on the
        // single-product panel, because All holds for an empty array.
        Require(windows.Any(action => action["TT"].Text == "OnTap"), producer, "opens no panel on a tap");
        Require(windows.Any(action => action["TT"].Text == "Always"), producer, "has no window for its finished goods");
        Require(
            rules.Products.Count == 1 || windows.All(action => action["WN"].Text != SingleProductPanel),
            producer,
            "has a panel for one product only"
        );
    }

    private void CheckPetHouse(Definition house)
    {
        Require(house.Construction is not null, house, $"needs {nameof(VBehaviorConstructible)}");
        // One 'VFK' with a single item satisfies this; a house without any 'VFK' fails, as Any is
        // false for nothing.
        Require(
            RecordOf(house).ValuesOf("VFK").Any(feeds => feeds.Items.Count == 1),
            house,
            "needs exactly one feed ('VFK')"
        );
    }

    private void CheckFormulas()
    {
        var formulas = Content.Topics["formulas"];
        foreach (var expression in formulas.ValuesOf("E"))
            Require(
                !expression.Text.Contains("random", StringComparison.OrdinalIgnoreCase),
                expression,
                "client and server would draw different numbers"
            );
        // Tried at level 1 with an input of 0, where a result of 0 is a fault. Without this
        // formula there is nothing to test.
        if (formulas.Optional("T2HC") is { } skipPrice)
            Require(Content.FormulasAt(1)("T2HC", 0) >= 1, skipPrice, "skipping must cost at least one gem");
    }
}
