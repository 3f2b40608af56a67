/*
 * Lists models as entries of a name, a recipe and a shot. The lists are put together once, in
 * static initialisers, but a recipe runs only when Build or BuildForIcon hands it to Model.From.
 * Private methods supply the groups that Entries joins, and GoodNames calls two of them again for
 * their names. Group and Pen take the name from the recipe's method, so renaming such a method
 * renames its model.
 */
using Okaro.Art.Icons;
using static Okaro.Art.Models.Angling;
using static Okaro.Art.Models.Bakes;
using static Okaro.Art.Models.Decorations;
using static Okaro.Art.Models.Harbour;
using static Okaro.Art.Models.Harvest;
using static Okaro.Art.Models.Homestead;
using static Okaro.Art.Models.Landmarks;
using static Okaro.Art.Models.Livestock;
using static Okaro.Art.Models.Pantry;
using static Okaro.Art.Models.Pens;
using static Okaro.Art.Models.Pets;
using static Okaro.Art.Models.Plots;
using static Okaro.Art.Models.Signs;
using static Okaro.Art.Models.Textiles;
using static Okaro.Art.Models.Tools;
using static Okaro.Art.Models.Trade;
using static Okaro.Art.Models.Wildlife;
using static Okaro.Art.Models.Workshops;

namespace Okaro.Art;

/// <summary>Every model by name, with the angle from which its icon is taken.</summary>
internal static class Catalogue
{
    public static IReadOnlyList<Entry> Entries { get; } =
    [.. Farmland(), .. Buildings(), .. Ornaments(), .. Creatures(), .. Goods(), .. Catches()];

    /// <summary>
    /// The same people are in Entries, through Creatures, under the same names, so the two lists
    /// would clash if joined by name. Only the shot differs, and avatars already have the portrait
    /// one.
    /// </summary>
    public static IReadOnlyList<Entry> Portraits { get; } =
    [.. People().Select(person => person with { Shot = Shot.Portrait })];

    /// <summary>
    /// Goods are told by the method that lists them, not by their shot: Carp and Shovel are taken
    /// flat and still count, while Cow does not. Case matters.
    /// </summary>
    private static HashSet<string> GoodNames { get; } = [.. Goods().Concat(Catches()).Select(entry => entry.Name)];

    public static bool IsGood(string name) => GoodNames.Contains(name);

    private static IEnumerable<Entry> Farmland()
    {
        yield return new("Field", Crops.Field, Shot.Building);
        // Range(1, Ripe) includes Ripe itself, so a crop gets one model per stage, with names
        // ending in Stage1, Stage2 and so on.
        foreach (var (name, rows, columns, plant) in Crops.All)
        foreach (var stage in Enumerable.Range(1, Crops.Ripe))
            yield return new(
                $"{name}Stage{stage}",
                m => Crops.Sow(m, rows, columns, seed => plant(seed, stage)),
                Shot.Building
            );
        foreach (var (name, leaves, fruit, inPairs) in Orchard.Trees)
        {
            // Each tree gives two entries. The growing one borrows the laden look for its icon,
            // and the second offers that look as a model of its own.
            yield return new(name, m => Orchard.Growing(m, leaves, fruit, inPairs), Shot.Building)
            {
                IconRecipe = Laden,
            };
            yield return new(name + "Laden", Laden, Shot.Building);

            void Laden(Model m)
            {
                Orchard.Bare(m, leaves);
                Orchard.Fruit(m, fruit, inPairs);
            }
        }
        for (var cells = 2; cells <= 5; cells++)
        {
            // The loop has one variable for all passes, and the recipes run later, when it would
            // already be 6. The copy keeps 2, 3, 4 or 5 for each pair.
            var side = cells;
            yield return new($"ConstructionSite{side}", m => Plots.ConstructionSite(m, side), Shot.Building);
            yield return new($"GiftWrap{side}", m => Plots.GiftWrap(m, side), Shot.Building);
        }
    }

    /// <summary>
    /// The order board is written out because Group has no place for an icon recipe; nameof gives
    /// the same name that Group would.
    /// </summary>
    private static IEnumerable<Entry> Buildings() =>
        [
            .. Group(Shot.Building, Barn, Farmhouse, Dock, Ship, FishingSpot, DogHouse, CatHouse),
            .. Group(Shot.Building, FeedMill, ProcessingPlant, Bakery, Dairy, JuicePress, PieOven, Loom, JamKitchen),
            Pen(ChickenCoop, Chicken, 2.4),
            Pen(CowPasture, Cow, 2),
            Pen(SheepPen, Sheep, 2.4),
            Pen(GoatYard, Goat, 2),
            new(nameof(OrderBoard), OrderBoard, Shot.Building) { IconRecipe = BusyOrderBoard },
            .. Group(Shot.Building, Stall, NewspaperStand, DailyChest, EventBoard),
            .. Group(Shot.Building, AchievementHall, ClanHall, LeagueTower, CharityHouse, OldStatue),
            .. Group(Shot.Building, OvergrownWoods, OvergrownRocks, OvergrownMarsh, Highlighter),
            .. Group(Shot.Building, ExpansionSign, ComingSoonSign, Attention),
        ];

    private static IEnumerable<Entry> Ornaments() =>
        [
            .. Group(Shot.Building, WhiteFence, StonePath, FlowerBed, TulipPatch, HayBale, Scarecrow, Bench, LampPost),
            .. Group(
                Shot.Building,
                Birdhouse,
                Wheelbarrow,
                BlossomTree,
                MapleTree,
                OakTree,
                PineTree,
                Bush,
                Well,
                Fountain,
                DuckPond,
                Cloud,
                Butterfly
            ),
        ];

    private static IEnumerable<Entry> Creatures() =>
        [
            .. Group(Shot.Penned, Chicken, Cow, Sheep, Goat),
            .. Group(Shot.Creature, Dog, Cat, Bird, Duck, FishingPole),
            .. People(),
        ];

    /// <summary>
    /// Avatars are numbered from 1 in list order, so inserting one renames those after it. Build is
    /// passed as a recipe here, not called.
    /// </summary>
    private static IEnumerable<Entry> People() =>
        [
            .. Townsfolk.Named.Select(person => new Entry(person.Name, person.Look.Build, Shot.Creature)),
            .. Group(Shot.Creature, Townsfolk.Fisherman),
            .. Townsfolk.Avatars.Select((look, i) => new Entry($"Avatar{i + 1}", look.Build, Shot.Portrait)),
        ];

    /// <summary>
    /// Tools take their name from the bare method before Slanted wraps it. Feed, Meal, Juice and
    /// Jam are called at once and return recipes, so those names are spelled out.
    /// </summary>
    private static IEnumerable<Entry> Goods() =>
        [
            .. Group(
                Shot.Good,
                Wheat,
                Corn,
                Beetroot,
                Carrot,
                Soybean,
                Pumpkin,
                Tomato,
                Strawberry,
                Apple,
                Cherry,
                Pomegranate
            ),
            .. Group(
                Shot.Good,
                Egg,
                Milk,
                GoatMilk,
                Sugar,
                Cream,
                Butter,
                Cheese,
                GoatCheese,
                Wool,
                Yarn,
                Sweater,
                Carpet
            ),
            .. Group(Shot.Good, Bread, Cornbread, Cookie, Pizza, CarrotCake, PumpkinPie, ApplePie),
            .. Group(Shot.Good, Plank, Nail, Rope, Basket, Chest, Trophy),
            .. Group(Shot.Flat, Treasures.Coin, Treasures.Gem, Treasures.Star),
            .. ((Action<Model>[])[Shovel, Axe, Saw, Sickle]).Select(tool => new Entry(
                tool.Method.Name,
                Slanted(tool),
                Shot.Flat
            )),
            Good("ChickenFeed", Feed(Amber, Straw, ChickenHead, 1.1)),
            Good("CowFeed", Feed(Slate, Lime, CowHead, 0.72)),
            Good("SheepFeed", Feed(Lime, Dough, SheepHead, 1)),
            Good("GoatFeed", Feed(Purple, Orange, GoatHead, 0.9)),
            Good("Flour", Meal(Dough, White, Wheat)),
            Good("Cornmeal", Meal(Wood * 1.15, Yellow, Corn)),
            Good("CarrotJuice", Juice(Orange, Carrot)),
            Good("AppleJuice", Juice(Straw, Apple)),
            Good("TomatoJuice", Juice(Red, Tomato)),
            Good("PomegranateJuice", Juice(Plum, Pomegranate)),
            Good("AppleJam", Jam(Amber, Green, Apple)),
            Good("CherryJam", Jam(Plum * 0.85, Slate, Cherry)),
            Good("StrawberryJam", Jam(Red, Pink, Strawberry)),
        ];

    /// <summary>
    /// GoodNames joins these to Goods. The fish are written out because the Good helper would give
    /// them its own shot instead of the flat one.
    /// </summary>
    private static IEnumerable<Entry> Catches() =>
        [
            Good("BlueLotus", Lotus(Blue * 1.2)),
            Good("RedLotus", Lotus(Red * 1.1)),
            Good("GoldLotus", Lotus(Gold)),
            new("Carp", Fish(Amber, Orange, 1.7, 1.1), Shot.Flat),
            new("Perch", Fish(Lime, Red, 1.7, 1, Stripes), Shot.Flat),
            new("Trout", Fish(0x7FAE98, Teal * 0.8, 1.9, 0.8, Spots), Shot.Flat),
            new("Salmon", Fish(0xF2846E, Slate, 2, 0.85), Shot.Flat),
            new("Catfish", Fish(0x8A7A70, Cocoa * 1.3, 2, 0.85, Whiskers), Shot.Flat),
            new("Sturgeon", Fish(Slate * 0.85, Navy, 2.2, 0.7, Scutes), Shot.Flat),
        ];

    /// <summary>Empty pens look alike, so the icon has a large animal in it.</summary>
    private static Entry Pen(Action<Model> pen, Action<Model> animal, double scale) =>
        new(pen.Method.Name, pen, Shot.Building)
        {
            IconRecipe = m =>
            {
                // The pen is built first and one animal is added to the same model. Recipe stays
                // the bare pen, so the animal shows in the icon alone.
                pen(m);
                m.Put(animal, (-3.5, 0, -0.5), scale: scale);
            },
        };

    private static Entry Good(string name, Action<Model> recipe) => new(name, recipe, Shot.Good);

    /// <summary>Recipes that are named after their methods.</summary>
    private static IEnumerable<Entry> Group(Shot shot, params Action<Model>[] recipes) =>
        recipes.Select(recipe => new Entry(recipe.Method.Name, recipe, shot));

    /// <summary>A named recipe.</summary>
    public sealed record Entry(string Name, Action<Model> Recipe, Shot Shot)
    {
        private const double IconFineness = 1.7;

        /// <summary>What the icon shows, where that is not the model at rest.</summary>
        public Action<Model>? IconRecipe { get; init; }

        /// <summary>
        /// ModelBaker keeps meshes by object, not by name, so a caller that wants them shared has
        /// to reuse the built model.
        /// </summary>
        public Model Build() => Model.From(Name, Recipe);

        /// <summary>
        /// Falls back to the normal recipe, though still at the icon's fineness. The name is the
        /// same as Build gives, so it cannot tell the two models apart.
        /// </summary>
        public Model BuildForIcon() => Model.From(Name, IconRecipe ?? Recipe, IconFineness);
    }
}
