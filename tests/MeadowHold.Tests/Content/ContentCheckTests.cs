/*
 * Checks that the game's check command reports each kind of broken content at the right file and
 * line. For each run, the shipped content is copied to a temporary folder, all damages of that run
 * are applied to the copy, and the command is started as a separate process on it. Its output is
 * then searched for each damage's words and for the place that PlaceOf works out. The damages must
 * be applied before the places are worked out, since they can move lines.
 */
using MeadowHold.Tests.Desktop;
using Okaro.Engine;

namespace MeadowHold.Tests.Content;

/// <summary>Damages a copy of the content, and runs the real command on it.</summary>
public sealed class ContentCheckTests : IDisposable
{
    /// <summary>
    /// Serves both as a file to damage and as the place where a fault is expected. The two can
    /// differ: a name removed from text/goods.yaml is reported here, at the definition that needs
    /// it.
    /// </summary>
    private const string Workshops = "data/definitions/workshops.yaml";
    private const string Landmarks = "data/definitions/landmarks.yaml";

    /// <summary>The damages of one run. What stops the data from loading hides the other faults, so it has runs of its own.</summary>
    private static readonly Dictionary<string, Damage[]> Runs = new()
    {
        ["a definition"] =
        [
            new("data/definitions/tools.yaml", "Shovel: {", "Spade: {", "data/quests.yaml", "id: 1420", "Shovel"),
        ],
        ["a definition's text"] =
        [
            new("text/goods.yaml", "name.Flour:", "name.Meal:", Workshops, "Flour: {", "name.Flour"),
        ],
        ["the rest"] =
        [
            new("prefabs/VGOs/Bakery.yaml", null, null, Workshops, "Bakery: {", "has no model"),
            new(
                "prefabs/VGOs/Well.yaml",
                "Models/Well",
                "Models/Pump",
                "prefabs/VGOs/Well.yaml",
                "Models/Pump",
                "Pump"
            ),
            new(
                "icons/Particles/Leaf.svg",
                null,
                null,
                "prefabs/Particles/HarvestLeaves.yaml",
                "Particles/Leaf",
                "Leaf"
            ),
            new(
                Workshops,
                "\nSugar: {",
                "\nSyrup: { id: 990, L: !layer Goods, Bhvrs: { VBehaviorConstructible: { IA: Nothing, PT: 1, GC: 1, CS: !cost {} } } }\nSugar: {",
                Workshops,
                "Syrup",
                "has no icon"
            ),
            new(
                Workshops,
                "cost: { Wheat: 2 } }",
                "cost: { Milk: 2 } }",
                Workshops,
                "Flour: {",
                "needs 'Milk' at level 1"
            ),
            new("data/quests.yaml", "of: Beetroot", "of: Pumpkin", "data/quests.yaml", "id: 2170", "needs 'Pumpkin'"),
            new(
                "data/quests.yaml",
                "name: sheep, level: 9",
                "name: sheep, level: 5",
                "data/quests.yaml",
                "of: SheepPen",
                "'SheepPen' finds no room"
            ),
            new(Landmarks, "id: 106,", "id: 991,", "data/definitions/animals.yaml", "", "the id 106"),
            new(Landmarks, "window: AchievementsWindow", "window: Attic", Landmarks, "Attic", "no window 'Attic'"),
            new(Landmarks, "VBehaviorStore:", "VBehaviorShed:", Landmarks, "VBehaviorShed", "VBehaviorShed"),
            new(
                "data/definitions/fishing.yaml",
                "SFX/Splash",
                "SFX/Plop",
                "data/definitions/fishing.yaml",
                "SFX/Plop",
                "SFX/Plop"
            ),
            new(
                "prefabs/VGOs/Kinds/Building.yaml",
                "SFX/Build",
                "SFX/Din",
                "prefabs/VGOs/Kinds/Building.yaml",
                "SFX/Din",
                "SFX/Din"
            ),
            new(
                "prefabs/VGOs/Kinds/Plot.yaml",
                "Highlighter:",
                "Frame:",
                "data/definitions/land.yaml",
                "Plot1:",
                "'Highlighter'"
            ),
            new("text/goods.yaml", "en: \"Flour", "en: \"{0} Flour", "text/goods.yaml", "name.Flour:", "markers"),
            new("text/hud.yaml", "hud.nameless:", "hud.unnamed:", ".cs", null, "no text 'hud.nameless'"),
            new(
                "text/clans.yaml",
                "fa: \"سرپرست\" }",
                "fa: \"رهبر\" }",
                "text/clans.yaml",
                "clan.rank.leader",
                "for a clan's leader"
            ),
            new(
                "text/clans.yaml",
                "fa: \"همین حالا\" }",
                "fa: \"رد کن\" }",
                "text/clans.yaml",
                "clan.skip:",
                "for skipping a wait"
            ),
            new(
                "text/settings.yaml",
                "fa: \"کد بازیکن\" }",
                "fa: \"شناسهٔ بازیکن\" }",
                "text/settings.yaml",
                "settings.player_id",
                "for a player's code"
            ),
            new(
                "text/tutorial.yaml",
                "fa: \"اومدی،",
                "fa: \"آمدی،",
                "text/tutorial.yaml",
                "tutorial.welcome:",
                "«آمدی»"
            ),
            new("text/stories.yaml", "یه کم کجه", "کمی کج است", "text/stories.yaml", "story.Grandpa.2:", "«است»"),
            // One word a thing, in a text of either language and in a line of the data.
            new(
                "text/tutorial.yaml",
                "\"Click the chest.\"",
                "\"Tap the chest.\"",
                "text/tutorial.yaml",
                "tutorial.chest.tap:",
                "says \"Tap\""
            ),
            new(
                "text/tutorial.yaml",
                "رو زمین بایر بزن تا صافش کنی.",
                "رو بیشه بزن تا صافش کنی.",
                "text/tutorial.yaml",
                "tutorial.land.tap:",
                "says «بیشه» where the game's word for an overgrown plot is «زمین بایر»"
            ),
            new(
                "data/clans.yaml",
                "Welcome to the Cropguild!",
                "Welcome to the clan!",
                "data/clans.yaml",
                "Welcome to the clan!",
                "says \"clan\""
            ),
            // Not the tutor's lines alone: a quest's task, a question of the window, a hint of the loading screen.
            new("text/quests.yaml", "سفارشا رو به", "سفارش‌ها را به", "text/quests.yaml", "quest.part.VBOSO:", "«را»"),
            new(
                "text/commerce.yaml",
                "یه جای دیگه باز بشه؟",
                "یک جای دیگر باز شود؟",
                "text/commerce.yaml",
                "gems.ask.slot:",
                "«شود»"
            ),
            new(
                "text/startup.yaml",
                "رشد می‌کنن.",
                "رشد می‌کنند.",
                "text/startup.yaml",
                "loading.hint.away:",
                "«می‌کنند»"
            ),
            new(
                "text/quests.yaml",
                "برگا زرد شدن.",
                "برگ‌ها زرد شده‌اند.",
                "text/quests.yaml",
                "quest.autumn.text:",
                "«شده‌اند»"
            ),
            new(
                "text/tutorial.yaml",
                "fa: \"رو آسیاب\\u00A0بادی بزن.",
                "fa: \"رو آسیاب بادی بزن.",
                "text/tutorial.yaml",
                "tutorial.flour.tap:",
                "'name.ProcessingPlant' across lines"
            ),
            new(
                "text/objects.yaml",
                "fa: \"بابا\\u00A0رحیم\" }",
                "fa: \"بابا رحیم\" }",
                "text/objects.yaml",
                "name.Grandpa:",
                "non-breaking"
            ),
            new(
                "text/quests.yaml",
                "Baba\\u00A0Rahim's",
                "Baba Rahim's",
                "text/quests.yaml",
                "quest.riddle:",
                "across lines"
            ),
        ],
    };

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each run damages a fresh folder of
    /// its own.
    /// </summary>
    private readonly string copy = Directory.CreateTempSubdirectory("content").FullName;

    /// <summary>
    /// Hands out only the names of the runs, since the private Damage type cannot appear in a
    /// public member. The test looks its damages up by name.
    /// </summary>
    public static TheoryData<string> RunNames => [.. Runs.Keys];

    /// <summary>
    /// Runs after the test method has ended, when the check process, held in a using variable
    /// there, has already been disposed of.
    /// </summary>
    public void Dispose() => Directory.Delete(copy, recursive: true);

    [Theory]
    [MemberData(nameof(RunNames))]
    public void DamageIsNamedWithFileAndLine(string run)
    {
        // Copies the whole tree and not just the damaged files, because the check follows
        // references between files and would report whatever was absent.
        foreach (var file in Directory.GetFiles(ContentFolder.Root, "*", SearchOption.AllDirectories))
        {
            var target = InCopy(Path.GetRelativePath(ContentFolder.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        // Damages are applied in the order of the table, each on top of the last. Two in the same
        // file, such as Syrup and the flour's cost in the workshops, therefore both remain.
        Array.ForEach(Runs[run], Apply);

        using var check = new GameProcess(["check"], hasDisplay: false, content: copy);
        var (code, faults) = check.AwaitExit();

        Assert.Equal(1, code);
        // Each line of output has to name a file and a line, as in "goods.yaml:12: ", including
        // faults that no damage of the run accounts for.
        Assert.All(faults, fault => Assert.Matches(@"\.(yaml|cs):\d+: ", fault));
        // Each damage must be found, but further faults are allowed, since one damage can cause
        // several.
        Assert.All(
            Runs[run],
            damage =>
            {
                var place = PlaceOf(damage);
                // Filters by the words first, so that a failure lists the faults that speak of
                // this damage but name another place.
                string[] naming = [.. faults.Where(fault => fault.Contains(damage.Words, StringComparison.Ordinal))];
                Assert.True(
                    naming.Any(fault => fault.Contains(place, StringComparison.Ordinal)),
                    $"Not at {place}:\n{string.Join('\n', naming)}"
                );
            }
        );
    }

    /// <summary>
    /// Gives an absolute path with the platform's separators, whereas the table uses forward
    /// slashes. PlaceOf relies on this to match the paths that the command prints.
    /// </summary>
    private string InCopy(string file) => Path.GetFullPath(file, copy);

    private void Apply(Damage damage)
    {
        var file = InCopy(damage.File);
        // Without old text the file itself is the damage, as with Bakery.yaml, whose removal
        // leaves the bakery without a model.
        if (damage.Old is null)
        {
            File.Delete(file);
            return;
        }
        var text = File.ReadAllText(file);
        // Replace leaves the text unchanged if it finds nothing. This stops the test at the
        // outdated entry, instead of letting it fail later over a fault that never came.
        Assert.Contains(damage.Old, text);
        // Replaces each occurrence, so the old text must be long enough to hit only what is meant.
        // That is why some entries include a line break or a neighbouring field.
        File.WriteAllText(file, text.Replace(damage.Old, damage.New));
    }

    private string PlaceOf(Damage damage)
    {
        // With no words to look for, only the file is checked: ".cs" becomes ".cs:", which fits a
        // fault in any source file, whatever its line.
        if (damage.OnLineWith is not { } words)
            return damage.FaultyFile + ":";
        var file = InCopy(damage.FaultyFile);
        return $"{file}:{Array.FindIndex(File.ReadAllLines(file), line => line.Contains(words, StringComparison.Ordinal)) + 1}:";
    }

    /// <summary>A change to a file, or with no old text its removal, and the fault that must follow.</summary>
    private sealed record Damage(
        string File,
        string? Old,
        string? New,
        string FaultyFile,
        string? OnLineWith,
        string Words
    );
}
