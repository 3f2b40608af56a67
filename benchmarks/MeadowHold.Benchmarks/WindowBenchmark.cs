using Okaro.Logic.CoreLogic;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.EventSystem;
using Okaro.Utilities.JobSystem;
using VGOEvents = Okaro.Logic.VGOSystem.Events;

namespace MeadowHold.Benchmarks;

/// <summary>Opens each window for the first time in the process, and finds the longest frame that any of them takes.</summary>
internal sealed class WindowBenchmark(Game game)
{
    private const string Folder = "Prefabs/Windows/";
    private const double SlowMilliseconds = 16;
    private const int ClanMembers = 25;

    /// <summary>Each is a series of taps on the interface, each tap an opening of its own: the quests' page opens from the
    /// book.</summary>
    private static readonly string[] Routes =
    [
        "Shop_Button ShopCategoryAnimals/TitleBack ShopCategoryWorkshops/TitleBack ShopCategoryDecorations/TitleBack",
        "Setting_Button SettingMenuButton",
        "AvatarPanel",
        "Quests_Button QuestPreviewItem0",
        "Events_Button OpenEventButton",
        "CoinPlus_Button",
        "GemPlus_Button",
        "Friends_Button",
        "Conversations_Button",
    ];

    private static readonly string[] Buildings =
    [
        "Barn",
        "OrderBoard",
        "AchievementHall",
        "DailyChest",
        "Field",
        "ChickenCoop",
        "FishingSpot",
        "DogHouse",
        "Bakery",
        "JamKitchen",
        "Grandpa",
        "WildWayside",
        "CowPasture",
        "FeedMill",
        "AppleTree",
        "NewspaperStand",
        "Ship",
        "CharityHouse",
        "EventBoard",
        "LeagueTower",
    ];

    private readonly List<(string Opened, FrameMeter Frames)> openings = [];
    private readonly HashSet<string> seen = [];

    private static IEnumerable<WindowBase> OpenWindows =>
        WindowsManager.Instance.Windows.Where(window => window.Node.ActiveSelf);

    public void Run()
    {
        foreach (string route in Routes)
            MeasureRoute(route.Split(' '));
        foreach (string building in Buildings)
        {
            game.LookAt(game.Object(building));
            Measure(building, () => TapAndWatch(game.Object(building)));
        }
        MeasureStall();
        MeasureBuyer();
        foreach (string name in Resources.List(Folder).Select(path => path[Folder.Length..]))
        {
            if (!name.Contains('/') && !seen.Contains(name))
                Measure(name, () => ShowEmpty(name));
        }

        var clanPage = OpenClanPage();
        openings.Add(("ClanHall, a page of 25 members", clanPage));
        Samples.Report("clan_window_open_ms", clanPage.Milliseconds.Max, "ms");
        var wall = CommentWallBenchmark.Open(game);
        openings.Add(("CommentWindow, a conversation of 200 comments", wall));
        Samples.Report("comment_wall_ms", wall.Milliseconds.Max, "ms");
        Samples.Report("window_open_max_ms", openings.Max(opening => opening.Frames.Milliseconds.Max), "ms");
        Samples.Report("window_open_busy_max_ms", openings.Max(opening => opening.Frames.BusyMilliseconds.Max), "ms");
        ReportSlowest();
    }

    /// <summary>Names every opening beyond a frame at 60 Hz, by the clock or by its core's time, and the slowest by
    /// each whatever it took, with what its longest frame made.</summary>
    private void ReportSlowest()
    {
        ReportSlowest("busy", frames => frames.BusyMilliseconds.Max, frames => frames.BusiestFrameWork);
        ReportSlowest("long", frames => frames.Milliseconds.Max, frames => frames.LongestFrameWork);
    }

    private void ReportSlowest(string measure, Func<FrameMeter, double> slowness, Func<FrameMeter, FrameWork> work)
    {
        var bySlowness = openings.OrderByDescending(opening => slowness(opening.Frames)).ToList();
        foreach (var (i, (what, frames)) in bySlowness.Index())
        {
            if (i == 0 || slowness(frames) > SlowMilliseconds)
                Console.Error.WriteLine(
                    FormattableString.Invariant(
                        $"Slow to open ({measure}): {what}, {slowness(frames):0.0} ms: {work(frames)}"
                    )
                );
        }
    }

    /// <summary>The clan building opens on the page of a full clan, whose data the benchmark answers itself.</summary>
    private FrameMeter OpenClanPage()
    {
        game.Requests.Answer("Get_Clans_Info", GetDataStatus.Avaialable, ClanOf(ClanMembers));
        game.WaitUntil(() => WindowsManager.Instance.FindWindow(nameof(ClanWindow)) is ClanWindow { IsWired: true });
        game.LookAt(game.Object("ClanHall"));
        var frames = FrameMeter.Measure(
            game,
            () =>
            {
                game.Tap(game.Object("ClanHall"));
                game.WaitUntil(() =>
                    game.Shows<ClanWindow>() && game.Find<ClanWindow>().MemberRows.Count == ClanMembers
                );
                game.Step();
            }
        );
        game.Find<ClanWindow>().Close();
        game.Requests.Restore("Get_Clans_Info");
        game.Settle();
        return frames;
    }

    private string ClanOf(int members)
    {
        var rows = Enumerable
            .Range(0, members)
            .Select(i => (Id: i == 0 ? game.PlayerId : $"mate{i}", Rank: i == 0 ? 3 : i % 3))
            .Select(member => $$"""{"UUID":"{{member.Id}}","UN":"{{member.Id}}","R":{{member.Rank}},"S":1,"NRT":0}""");
        return $$"""
            {"CC":"BENCHY","OI":{"UUID":"{{game.PlayerId}}"},"N":"Oaks","D":"We grow wheat","IP":false,"MLTJ":5,
             "MMC":30,"S":0,"FD":"","AD":"","M":[{{string.Join(",", rows)}}]}
            """;
    }

    /// <summary>The own stall with an offer in every place, sold, advertised and plain in turn, and its lock cell.</summary>
    private void MeasureStall()
    {
        var stall = game.Object("Stall");
        VBehaviorStore? stand = null;
        SyncRequestManager.SendSyncOnObject(VGOEvents.VBEHAVIOR_GET_STORE_INFO, stall.Node, ref stand);
        var offers = Enumerable
            .Range(0, stand!.Slots.Length)
            .Select(place => OfferAt(place, game.Clock.GetUtcNow().ToUnixTimeSeconds()));
        game.Requests.Answer(
            "Get_Road_Side_Shop_Items",
            GetDataStatus.Avaialable,
            "{\"S\":[" + string.Join(",", offers) + "]}"
        );

        game.LookAt(stall);
        var frames = FrameMeter.Measure(game, () => TapAndWatch(stall));
        openings.Add(("Stall, every place filled", frames));
        Samples.Report("stall_open_ms", frames.Milliseconds.Max, "ms");
        game.Requests.Restore("Get_Road_Side_Shop_Items");
        foreach (var window in OpenWindows.Where(window => window is RoadSideShopWindow))
            window.Close();
        game.Settle();
    }

    /// <summary>The travelling buyer, tapped where it stands.</summary>
    private void MeasureBuyer()
    {
        var walker = game.Find("Walker");
        game.LookAt(walker.Position);
        Measure("Walker", () => TapAndWatch(Game.ToScreen(walker.Position + new Vector3(0, 3, 0))));
    }

    private static string OfferAt(int place, double now) =>
        FormattableString.Invariant(
            $$"""{"ID":"bench{{place}}","I":81,"C":{{place % 10 + 1}},"P":{{30 + place}},"HA":{{(place % 3 == 1 ? "true" : "false")}},"AFT":{{now + 3600}},"S":{{(place % 3 == 2 ? "true" : "false")}}}"""
        );

    private void Measure(string what, Action open) => Measure([(what, open)]);

    // Named by the taps up to each, as "Quests_Button QuestPreviewItem0" for the page that the book's first card opens.
    private void MeasureRoute(string[] taps)
    {
        var steps = new (string What, Action Open)[taps.Length];
        for (var i = 0; i < taps.Length; i++)
        {
            var target = taps[i];
            steps[i] = (string.Join(' ', taps[..(i + 1)]), () => TapAndWatch(target));
        }
        Measure(steps);
    }

    /// <summary>Opens one thing after another, and closes all that they opened.</summary>
    private void Measure((string What, Action Open)[] steps)
    {
        var standing = OpenWindows.ToArray();
        foreach (var (what, open) in steps)
            openings.Add((what, FrameMeter.Measure(game, open)));
        foreach (var window in OpenWindows.Except(standing).Where(window => window.Node.ActiveSelf))
        {
            seen.Add(window.Node.Name);
            window.Close();
        }
        game.Settle();
    }

    private void TapAndWatch(Target target)
    {
        game.Tap(target);
        game.Wait(0.6.Seconds());
    }

    /// <summary>A window that no tap on this farm opens is built, laid out and painted as its prefab has it.</summary>
    private void ShowEmpty(string name)
    {
        Node? window = null;
        var canvas = WindowsManager.Instance.Canvas2D.Transform;
        JobManager.Instance.AddOnce(() => window = Resources.Load<Prefab>(Folder + name)!.Instantiate(canvas));
        game.WaitUntil(() => window is not null);
        game.Step();
        window!.DestroyNow();
    }
}
