using Okaro.UI;

namespace MeadowHold.Benchmarks;

/// <summary>Opens each window for the first time in the process, and finds the longest frame that any of them takes.</summary>
internal static class WindowBenchmark
{
    /// <summary>Each is a series of taps, on the interface.</summary>
    private static readonly string[] Routes =
    [
        "Shop_Button ShopCategoryAnimals/TitleBack ShopCategoryWorkshops/TitleBack ShopCategoryDecorations/TitleBack",
        "Setting_Button AvatarPanel",
        "Quests_Button QuestPreviewItem0",
        "Events_Button OpenEventButton",
        "CoinPlus_Button",
        "GemPlus_Button",
    ];

    private static readonly string[] Buildings =
    [
        "Barn",
        "OrderBoard",
        "AchievementHall",
        "DailyChest",
        "GiftChest",
        "Field",
        "AppleTree",
        "ChickenCoop",
        "FishingSpot",
        "DogHouse",
        "Bakery",
        "JamKitchen",
        "Grandpa",
        "WildWayside",
    ];

    private static readonly bool Verbose = Environment.GetEnvironmentVariable("BENCH_WINDOWS") is not null;

    public static void Run(Game game)
    {
        var (longest, busiest) = (new Samples(), new Samples());
        var standing = OpenWindows();
        foreach (string route in Routes)
            Measure(route, () => Array.ForEach(route.Split(' '), target => TapAndWatch(game, target)));
        foreach (string building in Buildings)
        {
            game.LookAt(game.Object(building));
            Measure(building, () => TapAndWatch(game, game.Object(building)));
        }
        foreach (string name in Resources.List("Prefabs/Windows").Select(path => path["Prefabs/Windows/".Length..]))
        {
            if (!name.Contains('/') && WindowsManager.Instance.FindWindow(name) is null && Verbose)
                Console.Error.WriteLine("unseen " + name);
        }
        Samples.Report("window_open_max_ms", longest.Max, "ms");
        Samples.Report("window_open_busy_max_ms", busiest.Max, "ms");

        void Measure(string what, Action open)
        {
            var meter = FrameMeter.Measure(game, open);
            longest.Add(meter.Milliseconds.Max);
            busiest.Add(meter.BusyMilliseconds.Max);
            var opened = OpenWindows().Except(standing).ToArray();
            if (Verbose)
                Console.Error.WriteLine($"{meter.Milliseconds.Max,6:0.0} {meter.BusyMilliseconds.Max,6:0.0} {what}: {string.Join(' ', opened.Select(window => window.Node.Name))}");
            foreach (var window in opened.Where(window => window.Node.ActiveSelf))
                window.Close();
            game.Settle();
        }
    }

    private static void TapAndWatch(Game game, Target target)
    {
        game.Tap(target);
        game.Wait(0.6.Seconds());
    }

    private static WindowBase[] OpenWindows() =>
        [.. WindowsManager.Instance.Windows.Where(window => window.Node.ActiveSelf)];
}
