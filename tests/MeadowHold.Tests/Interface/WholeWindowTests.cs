using Okaro.Data.Localization;
using Okaro.Engine;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Interface;

/// <summary>
/// Every window, and the HUD beside it, is whole and reachable from 4:3 to 21:9: opened at that shape, and after the
/// game's window has been resized to the other end of the range and back while it is open.
/// </summary>
public sealed partial class WholeWindowTests
{
    public static TheoryData<int, int, string> Shapes =>
        new()
        {
            { 1024, 768, "en" },
            { 1024, 768, "fa" },
            { 1280, 800, "en" },
            { 1280, 800, "fa" },
            { 1920, 1080, "en" },
            { 1920, 1080, "fa" },
            { 2560, 1080, "en" },
            { 2560, 1080, "fa" },
        };

    // The states that windows' buttons reach are looked at the narrowest and the widest.
    public static TheoryData<int, int, string> EndsOfTheRange =>
        new()
        {
            { 1024, 768, "en" },
            { 1024, 768, "fa" },
            { 2560, 1080, "en" },
            { 2560, 1080, "fa" },
        };

    // The start-up's own screens, which come before the farm, and the HUD, which is looked at beside each window.
    private static readonly HashSet<string> NotOverTheFarm =
    [
        "LoadingWindow",
        "MainBase",
        "BannedUserWindow",
        "DataLoadWarningWindow",
        "InvalidVersionWindow",
        "MapLoadFailedWindow",
        "NewVersionAvailableWindow",
        "UnderMaintenanceWindow",
        "VPNAlarmWindow",
    ];

    // Windows that stand for something being done with a building, a drag or a list, and open only in its midst, and
    // one that stands in the world over a building.
    private static readonly HashSet<string> OnlyInTheirMidst =
    [
        "ComingSoonWindow",
        "AlarmPlacementWindow",
        "BuildingPlacementWindow",
        "DragAnimationWindow",
        "InventoryNotificationPopUpWindow",
        "NeedMoreLevelWindow",
        "QueueProductionWindow",
    ];

    // Those opened as their callers open them; every other window opens with no arguments.
    private static readonly Dictionary<string, Action<Game>> Openings = new()
    {
        ["NotificationDialogueWindow"] = game => Notice("NotificationDialogueWindow", "Models/Grandpa"),
        ["NotificationBallonWindow"] = game => Notice("NotificationBallonWindow", "Models/Shirin"),
        ["NotificationPopupWindow"] = game => Notice("NotificationPopupWindow", "Models/Kaveh", "Icons/Bakery"),
        ["StoryBoardWindow"] = game => Notice("StoryBoardWindow", "", "Icons/Farmhouse"),
        ["NotificationTransparentWindow"] = game => Notice("NotificationTransparentWindow", ""),
        ["GemConsumeWindow"] = _ => GemConsumeWindow.Ask(5, () => { }, () => { }),
        ["RemoveBuildingConfirmWindow"] = game =>
        {
            var well = game.Object("Well");
            WindowsManager.Instance.Load2DWindow<RemoveBuildingConfirmWindow>().Show(well, well.Position);
        },
        ["StoryWindow"] = game => game.Tap(game.Object("Grandpa")),
        // Looked at once its new cards have grown over it and gone back to their places.
        ["NotificationLevelUpWindow"] = game =>
        {
            var window = WindowsManager.Instance.Load2DWindow("NotificationLevelUpWindow")!;
            window.Show();
            game.Wait(1.Seconds());
            game.WaitUntil(
                () => !window.Node.Children.Any(card => card.ActiveSelf && card.Name == "LevelUpUnlockItem"),
                within: 20.Seconds()
            );
        },
        ["ShopWindow"] = game => game.Tap("Shop_Button"),
        // With its advert's banner, which lies on the front page.
        ["AdvertiseWindow"] = game =>
        {
            WindowsManager.Instance.Load2DWindow("AdvertiseWindow")!.Show();
            game.Wait(1.Seconds());
        },
    };

    // Those whose pictures are looked at beside the look.
    private static readonly HashSet<string> Pictured =
    [
        "ClanWindow",
        "DailyRewardWindow",
        "EventsWindow",
        "FriendListWindow",
        "NotificationDialogueWindow",
        "NotificationLevelUpWindow",
        "QuestWindow",
        "ShopWindow",
        "StoryWindow",
    ];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryWindowAndTheHudAreWholeAtEveryShapeAndAfterALiveResize(int width, int height, string language)
    {
        using var game = Game.Start(player => player.Level(12).Coins(5000), language);
        // Each shape is resized live to the far end of the range and back.
        var far = width * 3 <= height * 4 ? (2560, 1080) : (1024, 768);
        var (shape, resized) = ($"{width}x{height}", $"after a resize to {far.Item1}x{far.Item2} and back");
        Screen.TakeShapeOf(width, height);
        game.Settle();
        game.Wait(1.Seconds());
        var faults = new List<string>(Check("MainBase", $"the HUD at {shape}"));
        game.Screenshot($"whole-{shape}-hud");

        foreach (var name in WindowNames())
        {
            var window = Open(game, name);
            if (window is not { IsUp: true })
                continue;
            faults.AddRange(Check(name, $"{name} at {shape}"));
            if (width * 9 == height * 16 && window.Node.LocalScale.X != 1)
                faults.Add($"{name} is drawn smaller on the shape it was drawn for");
            if (Pictured.Contains(name))
                game.Screenshot($"whole-{shape}-{name}");
            ResizeThereAndBack(game, far, (width, height));
            faults.AddRange(Check(name, $"{name} {resized}"));
            window.Close();
            game.Wait(1.Seconds());
        }
        ResizeThereAndBack(game, far, (width, height));
        faults.AddRange(Check("MainBase", $"the HUD {resized}"));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // The quest hint bar comes by itself to a player who has not yet found the quest book.
    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1024, 768, "fa")]
    [InlineData(2560, 1080, "en")]
    [InlineData(2560, 1080, "fa")]
    public void TheQuestHintBarIsWholeAtBothEndsOfTheRange(int width, int height, string language)
    {
        using var game = Game.Start(player => player.Level(4), language);
        Screen.TakeShapeOf(width, height);
        game.WaitUntil(() => game.Shows("QuestHelperWindow/BallonText"), within: 15.Seconds());
        game.Wait(1.Seconds());
        game.Screenshot($"whole-{width}x{height}-quest-hint");
        var faults = Check("QuestHelperWindow", $"the quest hint at {width}x{height}").ToArray();
        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }

    private static void ResizeThereAndBack(Game game, (int Width, int Height) far, (int Width, int Height) back)
    {
        Screen.TakeShapeOf(far.Width, far.Height);
        game.Wait(0.6.Seconds());
        Screen.TakeShapeOf(back.Width, back.Height);
        game.Wait(0.6.Seconds());
    }

    private static IEnumerable<string> WindowNames() =>
        Directory
            .GetFiles(Path.Combine(ContentFolder.Root, "prefabs", "Windows"), "*.yaml")
            .Select(Path.GetFileNameWithoutExtension)
            .Select(name => name!)
            .Where(name => !name.Contains("3D") && !name.Contains("ThreeD", StringComparison.OrdinalIgnoreCase))
            .Where(name => !NotOverTheFarm.Contains(name) && !OnlyInTheirMidst.Contains(name))
            .Order(StringComparer.Ordinal);

    private static WindowBase? Open(Game game, string name)
    {
        if (Openings.TryGetValue(name, out var open))
            open(game);
        else
            WindowsManager.Instance.Load2DWindow(name)!.Show();
        game.Wait(1.2.Seconds());
        return WindowsManager.Instance.FindWindow(name);
    }

    private static IEnumerable<string> Check(string name, string where) =>
        CutParts.Of(WindowsManager.Instance.FindWindow(name)!.Node).Select(fault => $"{where}: {fault}").ToArray();

    private static void Notice(string name, string character, string image = "")
    {
        var window = WindowsManager.Instance.Load2DWindow(name)!;
        window.WindowCharacterName = character;
        var message = LocalizationManager.Instance.Get("story.Grandpa.2");
        window.Show(image, message, 0f, null, false, false, true, 2f, StringID.Empty, false);
    }
}
