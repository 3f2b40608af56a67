/*
 * Opens a set of game windows once in English and once in Persian and checks that the second
 * layout mirrors the first. Each entry of the window table says how to start a game, how to bring
 * the window up and which node to measure. Look runs those steps in a fresh game and flattens the
 * tree under that node into a Layout keyed by path, and three checks then compare the two layouts
 * path by path and yield a message for each fault. A separate test covers the corner of the close
 * button in the quest book and the events window.
 */
using MeadowHold.Tests.Hud;
using MeadowHold.Tests.League;
using MeadowHold.Tests.Production;
using MeadowHold.Tests.Progression;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.AchievementSystem;
using Okaro.Logic.QuestSystem;
using Okaro.Server;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Interface;

/// <summary>
/// In Persian every window is the mirror of its English self: of any two things side by side in a row, the one on the
/// left in English is on the right, and every arrow points the other way.
/// </summary>
public sealed class ReadingDirectionTests
{
    // Closing stays in the top right corner in both languages, and a flag beside a title keeps the other one, as the
    // HUD's counters and the scrollbars keep theirs; a panel's tail points at its object, a backdrop covers the whole
    // screen, a side panel's board leans on the screen's edge, and a scene and a firework are pictures.
    private static readonly string[] FixedSides =
    [
        "CloseButton",
        "Close_Button",
        "TitleFlag",
        "ClosePanel",
        "UserStatInfoWidget",
        "Scrollbar",
        "Tail",
        "Backdrop",
        "Board",
        "Scene",
        "Firework",
    ];

    /// <summary>
    /// A typed null, because a bare null would fit both constructors of Window and not compile. It
    /// stands for a start with no arranging of the player.
    /// </summary>
    private static readonly Action<PlayerArranger>? Anyone = null;

    /// <summary>
    /// Centres must differ by more than this, in the units of the screen rectangles, before two
    /// siblings count as a row. Things stacked nearly in one column have no order to turn round.
    /// </summary>
    private const float Apart = 12;
    /// <summary>
    /// A share of the parent's width: in a parent 200 wide, a piece counts as off the middle when
    /// its centre lies more than 10 away. Only the English side is held to this limit. In Persian
    /// any offset the opposite way passes, while a piece exactly in the middle fails.
    /// </summary>
    private const float OffTheMiddle = 0.05f;
    /// <summary>
    /// Below this width SideOf gives 0, since a tiny shift would be a large share of so narrow a
    /// parent.
    /// </summary>
    private const float NarrowestParent = 20;

    /// <summary>
    /// The key is the test case's name. The three parts of an entry are delegates, so filling the
    /// table starts no game, and each runs anew for each language. The last one picks the root, and
    /// only what lies under it is compared, so a narrower root leaves the rest of the screen out of
    /// the test.
    /// </summary>
    private static readonly Dictionary<string, Window> Windows = new()
    {
        ["queue"] = new(
            player => player.Level(3).Gems(20).Item("Wheat", 3).Place("ProcessingPlant", 57, 16),
            game => game.Open(game.Object("ProcessingPlant")),
            game => game.Find("QueueProductionWindow")
        ),
        ["seeds"] = new(
            player => player.Level(9),
            game => game.Open(game.Objects("Field")[1]),
            game => game.Find<ProductionWindow>().Node
        ),
        ["bait"] = new(
            player => player.Level(9),
            game => game.Open(game.Object("FishingSpot")),
            game => game.Find<ProductionWindow>().Node
        ),
        ["growing"] = new(
            player => player.Level(9),
            game =>
            {
                // The field is kept in a variable because the same one is used three times: opened
                // to offer the crops, sown by dragging wheat onto it, and opened again to show the
                // panel of a growing crop.
                var field = game.Objects("Field")[1];
                game.Open(field);
                game.Drag(game.Cell("Wheat"), field);
                game.Open(field);
            },
            game => game.Find("InprogressPanel")
        ),
        ["flat"] = new(
            player => player.Level(9),
            game =>
            {
                // The panel is loaded and shown directly instead of through a tap, so its owner
                // has to be set here, before Show.
                var panel = WindowsManager.Instance.Load2DWindow<ParallelProductionWindow>();
                panel.OwnerVGO = game.Object("Field");
                panel.Show();
                game.Wait(0.5.Seconds());
            },
            game => game.Find<ParallelProductionWindow>().Node
        ),
        ["orders"] = new(
            player => player.Level(4),
            game =>
            {
                game.Tap(game.Object("OrderBoard"));
                game.Wait(1.Seconds());
            },
            game => game.Find("OrderBoardWindow")
        ),
        ["donation"] = new(
            player => player.Level(5).Item("Wheat", 27),
            OpenEvent,
            game => game.Find("DonationEventWindow")
        ),
        ["donors"] = new(
            player => player.Level(5).Item("Wheat", 27),
            game =>
            {
                // The tab belongs to the event's window, so that has to be open first. The root is
                // the same as for the donation entry, and only the chosen tab differs.
                OpenEvent(game);
                game.Tap("GlobalTab");
            },
            game => game.Find("DonationEventWindow")
        ),
        ["how-to"] = new(Anyone, game => Notice(game, "HowToPlantWindow"), game => game.Find("HowToPlantWindow")),
        ["fishing tip"] = new(
            player => player.Level(9),
            game => Notice(game, "NotificationDialogueWindowFishing"),
            game => game.Find<NotificationDialogueWindowFishing>().Node
        ),
        ["story"] = new(
            Anyone,
            game =>
            {
                game.Tap(game.Object("Grandpa"));
                game.Wait(1.Seconds());
            },
            game => game.Find("StoryWindow")
        ),
        ["switches"] = new(Anyone, game => game.OpenSettings("SettingMenuButton"), game => game.Find("SettingWindow")),
        ["language"] = new(
            Anyone,
            game => game.OpenSettings("ChangeLanguageButton"),
            game => game.Find("ChangeLanguageWindow")
        ),
        ["barn"] = new(Anyone, game => Tap(game, game.Object("Barn")), game => game.Find<InventoryWindow>().Node),
        ["achievements"] = new(
            player => player.Level(9),
            game => Tap(game, game.Object("AchievementHall")),
            game => game.Find<AchievementsWindow>().Node
        ),
        ["charity"] = new(
            player => player.Level(9),
            game => Tap(game, game.Object("CharityHouse")),
            game => game.Find<CharityWindow>().Node
        ),
        ["new land"] = new(
            player => player.Level(4).Coins(500).Item("Shovel", 1),
            game => Tap(game, game.Object("Plot4")),
            game => game.Find<UnlockExpansionWindow>().Node
        ),
        ["coins"] = new(
            Anyone,
            game =>
            {
                game.Tap("CoinResource_Image");
                game.Wait(4.Seconds());
            },
            game => game.Find<GetMoreCurrencyWindow>().Node
        ),
        ["placing"] = new(
            player => player.Level(5).Coins(300),
            game => game.DragFromShop("Animals", "CowPasture", 57, 16),
            game => game.Find<BuildingPlacement3DItem>().Node
        ),
        ["level up"] = new(
            player => player.Level(1, experience: 14),
            game =>
            {
                // The player starts at level 1 with 14 experience, and the apples are collected
                // before waiting for the level's window. Waiting on the window itself, then one
                // second more, keeps the measuring from starting before it is up.
                game.Wait(9.Seconds());
                game.CollectApples();
                game.WaitUntil(game.Shows<NotificationLevelUpWindow>);
                game.Wait(1.Seconds());
            },
            game => game.Find<NotificationLevelUpWindow>().Node
        ),
        ["friends"] = new(
            player => player.Level(6),
            game =>
            {
                game.Tap("Friends_Button");
                game.Wait(1.Seconds());
            },
            game => game.Find<FriendListWindow>().Node
        ),
        ["player"] = new(player => player.Level(5), _ => { }, game => game.Find("UserLevelStat_Panel")),
        ["quest helper"] = new(
            player => player.Level(4),
            game => game.WaitUntil(() => game.Shows("QuestHelperWindow/BallonText"), within: 15.Seconds()),
            game => game.Find("QuestHelperWindow/MainPanel")
        ),
        ["league"] = new(
            language => LeagueScene.Start(language),
            LeagueScene.Open,
            game => game.Find<LeagueWindow>().Node
        ),
        ["quest book"] = new(
            player => player.Level(5),
            game => game.Tap("Quests_Button"),
            game => game.Find("QuestWindow")
        ),
        ["quest page"] = new(player => player.Level(5), OpenQuestPage, game => game.Find("QuestWindow")),
        // The shop's panel and its tabs keep the side of the screen that they slide in from; its cards turn.
        ["shop"] = new(
            player => player.Level(5),
            game => game.OpenShop("Farming"),
            game => game.Find("ItemsContentPanel")
        ),
        ["removing a friend"] = new(
            player => player.Level(6),
            AskToRemoveAFriend,
            game => game.Find("RemoveFriendDialoguePanel")
        ),
        ["gift chest"] = new(player => player.Level(2), OpenGift, game => game.Find<SubscriptionRewardWindow>().Node),
        ["spending gems"] = new(
            Anyone,
            game =>
            {
                // Both callbacks are empty, as the window is only measured and neither answer is
                // given.
                GemConsumeWindow.Ask(5, () => { }, () => { });
                game.Settle();
            },
            game => game.Find<GemConsumeWindow>().Node
        ),
        ["bug report"] = new(
            Anyone,
            game => game.OpenSettings("BugReportPanelButton"),
            game => game.Find("SettingWindow")
        ),
        ["removal"] = new(
            player => player.Level(5),
            game =>
            {
                var well = game.Object("Well");
                WindowsManager.Instance.Load2DWindow<RemoveBuildingConfirmWindow>().Show(well, well.Position);
                game.Settle();
            },
            game => game.Find<RemoveBuildingConfirmWindow>().Node
        ),
        ["quest card"] = new(
            player => player.Level(8),
            game => ShowCard(game, () => QuestNotificationWindow.Instance.SomeQuestActivated(FirstVisibleQuest())),
            game => game.Find("QuestNotificationWindow/Plate")
        ),
        ["achievement card"] = new(
            player => player.Level(8),
            game =>
                ShowCard(
                    game,
                    () =>
                        AchievementNotificationWindow.Instance.AchievementDone(
                            AchievementManager.Instance.Timelines[0].Achievements[0]
                        )
                ),
            game => game.Find("AchievementNotificationWindow/Plate")
        ),
        ["coming soon"] = new(
            Anyone,
            game => WindowsManager.Instance.Load2DWindow("ComingSoonWindow2D")!.Show(),
            game => game.Find("ComingSoonWindow2D")
        ),
        ["clan board"] = new(
            player => player.Level(12).Coins(5000),
            game =>
            {
                // The player needs a clan before the board's button can be tapped, so one is
                // founded first.
                Clans.ClanScenes.Found(game);
                game.Tap("RequestBoardMenuButton");
            },
            game => game.Find("RequestBoardPanel")
        ),
    };

    /// <summary>
    /// Built from the table's keys, so a new entry there becomes a test case without any change
    /// here.
    /// </summary>
    public static TheoryData<string> Names => [.. Windows.Keys];

    /// <summary>
    /// Runs one table entry in both languages, one game after the other, and fails with the full
    /// list of faults instead of stopping at the first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void InPersianEveryRowRunsRightToLeftAndEveryArrowPointsTheOtherWay(string name)
    {
        var english = Look(Windows[name], "en");
        var persian = Look(Windows[name], "fa");

        // The checks are lazy iterators, and spreading them into the array runs all three to the
        // end, so one failure message names each fault on a line of its own.
        string[] faults =
        [
            .. RowsThatKeepTheirOrder(english, persian),
            .. SidesThatStay(english, persian),
            .. ArrowsThatKeepTheirWay(english, persian),
        ];
        Assert.True(faults.Length == 0, string.Join('\n', faults));
        // Pieces found in only one language are passed over by the checks, so two layouts with no
        // path in common would pass with no faults. This makes such a case fail.
        Assert.NotEmpty(english.Keys.Intersect(persian.Keys));
    }

    /// <summary>
    /// Compares the corner in two windows opened in the same game, so a shift shared by both would
    /// slip past the first assertion. The second one pins the corner itself to the top right.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheQuestBookClosesFromTheCornerOfEveryOtherWindowWithTheWayBackClearOfIt(string language)
    {
        // The screen takes its shape before any window opens, so both windows are laid out for
        // 1024 by 768. The events window is closed again before the quest book is opened through
        // its button.
        using var game = Game.Start(player => player.Level(5), language);
        Screen.TakeShapeOf(1024, 768);
        var events = CloseCornerOf(game, () => game.Tap("Events_Button"), "EventsWindow");
        game.Tap("EventsWindow/CloseButton");
        game.Wait(1.Seconds());
        var book = CloseCornerOf(game, () => OpenQuestPage(game), "QuestWindow");

        Assert.Equal(events, book);
        Assert.Equal((1, 1), book);
        var (close, back) = (
            Canvas.ScreenRectOf(game.Find("QuestWindow/CloseButton")),
            Canvas.ScreenRectOf(game.Find("QuestWindow/BackButton"))
        );
        Assert.False(close.Overlaps(back), $"The way back {back} lies under the close button {close}.");
        var page = Canvas.ScreenRectOf(game.Find("QuestWindow/NoteBookBG"));
        Assert.True(page.X >= 0 && page.XMax <= Screen.Width, $"The book {page} runs off the screen.");
    }

    /// <summary>The corner of its frame that a window's close button stands in: 0 or 1 across, 0 or 1 up.</summary>
    private static (int Across, int Up) CloseCornerOf(Game game, Action open, string window)
    {
        // Opening and waiting come first, so the button is looked up and measured once the window
        // has had a second to settle.
        open();
        game.Wait(1.Seconds());
        var close = game.Find($"{window}/CloseButton");
        var (button, frame) = (Canvas.ScreenRectOf(close), Canvas.ScreenRectOf(close.Parent!));
        // The frame is the button's direct parent. With a frame centred at (500, 400), a button
        // centred at (900, 700) gives (1, 1) and one at (100, 700) gives (0, 1). A button exactly
        // on the middle counts as 0.
        return (button.Center.X > frame.Center.X ? 1 : 0, button.Center.Y > frame.Center.Y ? 1 : 0);
    }

    private static void OpenQuestPage(Game game)
    {
        game.Tap("Quests_Button");
        game.Wait(1.Seconds());
        game.Tap("QuestPreviewItem0");
    }

    /// <summary>
    /// Compares only siblings, each pair once. Pieces under different parents are not compared with
    /// each other, as their parents' own order covers them.
    /// </summary>
    private static IEnumerable<string> RowsThatKeepTheirOrder(Layout english, Layout persian)
    {
        // The root's direct children share the empty parent path, so they form a group too and
        // their order is checked, although SidesThatStay leaves them out.
        foreach (var siblings in english.Values.GroupBy(part => part.Parent))
        {
            // A sibling missing from the Persian layout is dropped here, which also makes the
            // lookups by path below certain to succeed.
            var row = siblings.Where(part => persian.ContainsKey(part.Path)).ToArray();
            for (var i = 0; i < row.Length; i++)
            for (var j = i + 1; j < row.Length; j++)
            {
                var (a, b) = (row[i], row[j]);
                // Whether two pieces form a row is judged by the English rectangles alone. Their
                // vertical spans must truly overlap: one from 0 to 40 and one from 40 to 80 only
                // touch, and are skipped.
                if (!SideBySide(a.Rect, b.Rect))
                    continue;
                // A negative difference means that a stands left of b. With centres at 100 and 160
                // in English, before is -60; at 300 and 240 in Persian, after is 60, and the pair
                // has turned round.
                var (before, after) = (
                    a.Rect.Center.X - b.Rect.Center.X,
                    persian[a.Path].Rect.Center.X - persian[b.Path].Rect.Center.X
                );
                // The signs must be opposite, and the Persian centres at least 1 apart, so a pair
                // that falls together into one column is reported as well as one that kept its
                // order.
                if (MathF.Sign(before) != -MathF.Sign(after) || MathF.Abs(after) < 1)
                    yield return $"{a.Path} and {b.Path} stand in the same order";
            }
        }
    }

    /// <summary>
    /// What stands off the middle of its parent, such as a switch's knob or a corner's mark. Where a window stands on
    /// the screen goes with the HUD, which keeps its corners in both languages.
    /// </summary>
    private static IEnumerable<string> SidesThatStay(Layout english, Layout persian) =>
        english
            .Values.Where(part => part.Parent != "" && MathF.Abs(part.Side) > OffTheMiddle)
            .Where(part => persian.ContainsKey(part.Path))
            .Where(part => MathF.Sign(persian[part.Path].Side) != -MathF.Sign(part.Side))
            .Select(part => $"{part.Path} stays on its side of {part.Parent}");

    /// <summary>
    /// An arrow has to come out as the exact opposite, 1 against -1. One whose Persian picture is
    /// no arrow gives 0 and is reported too.
    /// </summary>
    private static IEnumerable<string> ArrowsThatKeepTheirWay(Layout english, Layout persian) =>
        english
            .Values.Where(part => part.Arrow != 0 && persian.ContainsKey(part.Path))
            .Where(part => persian[part.Path].Arrow != -part.Arrow)
            .Select(part => $"{part.Path} points the same way");

    /// <summary>Apart along the line, and on one line.</summary>
    private static bool SideBySide(Rect a, Rect b) =>
        MathF.Abs(a.Center.X - b.Center.X) > Apart && MathF.Min(a.YMax, b.YMax) > MathF.Max(a.Y, b.Y);

    /// <summary>
    /// The game ends when this returns, so the layout holds measured values and names, not nodes,
    /// and can be compared after both games are gone.
    /// </summary>
    private static Layout Look(Window window, string language)
    {
        using var game = window.Start(language);
        window.Open(game);
        game.Wait(0.3.Seconds());
        // The root is looked up only after opening and a short wait, since the window may not
        // exist before that. The root itself gets no entry; the paths start at its children.
        var root = window.Root(game);
        var layout = new Layout();
        Collect(root, "", layout);
        return layout;
    }

    /// <summary>
    /// Walks the tree depth first and adds to the layout it is given. The path it builds must come
    /// out the same in both languages, as it is the only link between a piece and its mirrored
    /// self.
    /// </summary>
    private static void Collect(Node node, string path, Layout layout)
    {
        // Counts names among the children of this one node, so siblings of the same name get
        // distinct keys: two called Icon become Icon#1 and Icon#2.
        var seen = new Dictionary<string, int>();
        foreach (var child in node.Children)
        {
            // Skipping a child skips its whole subtree, so nothing inside a fixed piece is
            // compared either. The match is on the exact name. Skipped children are not counted,
            // so a hidden sibling does not shift the numbers of the visible ones.
            if (!child.ActiveInHierarchy || FixedSides.Contains(child.Name))
                continue;
            var count = seen[child.Name] = seen.GetValueOrDefault(child.Name) + 1;
            var childPath = $"{path}/{child.Name}#{count}";
            // A node without a rectangle gets no entry, but its children are still walked below
            // and carry its path as their parent.
            if (child.HasRect)
                layout[childPath] = new Part(
                    childPath,
                    path,
                    Canvas.ScreenRectOf(child),
                    SideOf(child),
                    ArrowOf(child)
                );
            Collect(child, childPath, layout);
        }
    }

    /// <summary>How far a node's middle lies right of its parent's, in the parent's widths; 0 in a parent too small to tell.</summary>
    private static float SideOf(Node node)
    {
        // A parent without a rectangle leaves the default one, whose width of 0 falls under the
        // limit below, so the result is 0.
        var parent = node.Parent is { HasRect: true } above ? Canvas.ScreenRectOf(above) : default;
        var width = MathF.Abs(parent.Width);
        // The sign tells the side: in a parent centred at 300 and 200 wide, a child centred at 360
        // gives 0.3 and one at 240 gives -0.3.
        return width < NarrowestParent ? 0 : (Canvas.ScreenRectOf(node).Center.X - parent.Center.X) / width;
    }

    /// <summary>1 for an arrow drawn pointing right, -1 for one pointing left, 0 for any other picture.</summary>
    private static int ArrowOf(Node node)
    {
        // A node with no image, or an image with no sprite, gets an empty name, matches neither
        // ending and so counts as no arrow.
        var sprite = node.Get<Image>()?.Sprite?.Name ?? "";
        var drawn =
            sprite.EndsWith("ArrowRight", StringComparison.Ordinal) ? 1
            : sprite.EndsWith("ArrowLeft", StringComparison.Ordinal) ? -1
            : 0;
        // The world scale takes in the ancestors, so an arrow inside a flipped parent counts as
        // flipped. A right arrow at scale -1 gives -1, and one flipped both by itself and by its
        // parent gives 1 again.
        return drawn * MathF.Sign(node.WorldScale.X);
    }

    private static void Tap(Game game, Okaro.Logic.VGOSystem.VGO thing)
    {
        game.Tap(thing);
        game.Wait(1.Seconds());
    }

    /// <summary>
    /// Taps the first of the event buttons found, so at least one event must be on offer to the
    /// arranged player.
    /// </summary>
    private static void OpenEvent(Game game)
    {
        game.Wait(1.Seconds());
        game.Tap("Events_Button");
        game.Tap(game.FindAll("OpenEventButton")[0]);
    }

    /// <summary>
    /// The friendships are registered and the answer is set up before the friends button is tapped,
    /// so they are in place by the time the list opens. The first row's remove button then brings
    /// up the question.
    /// </summary>
    private static void AskToRemoveAFriend(Game game)
    {
        var (guide, friend) = (
            Social.FriendListTests.Register(game, "Rosa"),
            Social.FriendListTests.Register(game, "Mahsa")
        );
        game.Requests.Answer(
            "Get_Friendship_Data",
            0,
            Social.FriendListTests.Friendships((guide, 2, 2), (friend, 2, 2))
        );
        game.Tap("Friends_Button");
        game.Wait(1.Seconds());
        game.Tap(game.FindAll("FriendListItem/RemoveFriendButton")[0]);
    }

    /// <summary>
    /// The chest is opened, its window closed, and the chest opened a second time; the layout is
    /// taken from that second visit. Shows is tested before Find, so the button is looked up only
    /// once it is there, and the wait lasts until it can be pressed.
    /// </summary>
    private static void OpenGift(Game game)
    {
        game.Tap(game.Object("GiftChest"));
        game.Tap("OpenChestButton");
        game.Tap("SubscriptionRewardWindow/CloseButton");
        game.Tap(game.Object("GiftChest"));
        game.Tap("OpenChestButton");
        game.WaitUntil(() => game.Shows("ClaimButton") && game.Find("ClaimButton").Get<UIButton>()!.Interactable);
    }

    // A card comes in a few seconds after the farm, once the start's own cards have had their turn.
    private static void ShowCard(Game game, Action show)
    {
        game.Wait(9.Seconds());
        show();
        game.Wait(1.5.Seconds());
    }

    /// <summary>
    /// First throws when no quest is visible, so the arranged player must have one.
    /// </summary>
    private static Quest FirstVisibleQuest() =>
        QuestManager.Instance.Quests.OfType<Quest>().First(quest => quest.IsVisible);

    /// <summary>
    /// Shows the named window with a fixed story line as its message, so the two windows opened
    /// this way are measured with the same text in a given language.
    /// </summary>
    private static void Notice(Game game, string name)
    {
        var message = Okaro.Data.Localization.LocalizationManager.Instance.Get("story.Grandpa.2");
        WindowsManager
            .Instance.Load2DWindow(name)!
            .Show("", message, 0f, null, false, false, true, 2f, Okaro.Data.Localization.StringID.Empty, false);
        game.Wait(1.2.Seconds());
    }

    /// <summary>
    /// Start takes the language and hands over a running game, which Look disposes of. Open then
    /// works on that game, and Root is asked last.
    /// </summary>
    private sealed record Window(Func<string, Game> Start, Action<Game> Open, Func<Game, Node> Root)
    {
        /// <summary>
        /// Serves the entries that only arrange the player and wraps the arranging into a start.
        /// The compiler picks between the two constructors by which parameter type a lambda's body
        /// fits: player.Level(5) fits only this one, while the league entry passes a start of its
        /// own.
        /// </summary>
        public Window(Action<PlayerArranger>? arrange, Action<Game> open, Func<Game, Node> root)
            : this(language => Game.Start(arrange, language), open, root) { }
    }

    /// <summary>
    /// Parent is the path one level up, empty for the root's children. Side is a share of the
    /// parent's width, positive to the right, and Arrow is 1, -1 or 0.
    /// </summary>
    private sealed record Part(string Path, string Parent, Rect Rect, float Side, int Arrow);

    /// <summary>
    /// Maps each path to its part, so a piece in one language is found in the other by the same
    /// key.
    /// </summary>
    private sealed class Layout : Dictionary<string, Part>;
}
