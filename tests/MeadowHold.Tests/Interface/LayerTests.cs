using MeadowHold.Tests.Market;
using MeadowHold.Tests.Production;
using MeadowHold.Tests.Progression;
using MeadowHold.Tests.Social;
using MeadowHold.Tests.Tutorial;
using Okaro.Data.Localization;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.AchievementSystem;
using Okaro.Logic.CameraSystem;
using Okaro.Logic.DirectorSystem;
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Logic.QuestSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.EventSystem;
using Okaro.Utilities.Extensions;

namespace MeadowHold.Tests.Interface;

/// <summary>What the player must read or press is never covered, whatever was opened first.</summary>
public sealed class LayerTests
{
    private const string AchievementCard = "AchievementNotificationWindow/Plate";

    // A card waits while a window is open, and one that is in when a window opens goes back up to come again after it;
    // then the next card waits its turn.
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ACardWaitsForAnOpenWindowToCloseAndTheNextWaitsItsTurn(string language)
    {
        using var game = Game.Start(player => player.Level(8), language);
        game.Wait(9.Seconds());
        game.Tap(game.Object("OrderBoard"));
        game.Wait(1.Seconds());
        AchievementNotificationWindow.Instance.AchievementDone(
            AchievementManager.Instance.Timelines[0].Achievements[0]
        );
        QuestNotificationWindow.Instance.SomeQuestActivated(
            QuestManager.Instance.Quests.OfType<Quest>().First(quest => quest.IsVisible)
        );
        game.Wait(2.Seconds());
        Assert.False(AchievementNotificationWindow.Instance.IsShowing || QuestNotificationWindow.Instance.IsShowing);
        Assert.False(game.IsInView(AchievementCard), "the card came in over the order board");

        // Goods that come into the barn meanwhile show its gauge, under the board and not over a Deliver button.
        EventManager.BroadcastAll(
            Okaro.Logic.VGOSystem.Events.VBEHAVIOR_VGO_ADDED_TO_INVENTORY,
            SystemVGOsList.Instance.GetVGOByName("Wheat"),
            1u
        );
        game.Wait(2.5.Seconds());
        Assert.True(game.Find("StorageIndicatorWindow/MainPanel").Get<OpacityGroup>()!.Alpha > 0.5f);
        var deliverButtons = game.Find<OrderBoardWindow>()
            .Node.GetAllInChildren<Button>()
            .Where(button => button.Node.Name.StartsWith("TradeSellButton", StringComparison.Ordinal));
        Assert.All(deliverButtons, button => Assert.Empty(DrawnOver(button.Node)));
        game.Screenshot("layers-board");

        game.Tap(new Vector2(400, 450));
        PopUpCardWindow[] cards = [AchievementNotificationWindow.Instance, QuestNotificationWindow.Instance];
        game.WaitUntil(() => cards.Any(card => card.IsShowing), "a card");
        var (first, next) = cards[0].IsShowing ? (cards[0], cards[1]) : (cards[1], cards[0]);
        game.Wait(1.Seconds());
        var plate = first.Node.FindDeep("Plate")!;
        var rect = Canvas.ScreenRectOf(plate);
        Assert.Equal(rect, rect.Intersection(Screen.Rect));
        Assert.True(TopmostAt(rect.Center).IsWithin(plate), "something covers the card");
        Assert.False(next.IsShowing);
        game.Screenshot("layers-card");

        // The friend list, not the quest book: a quest's card is not owed once the book has shown the quest.
        game.Tap("Friends_Button");
        game.Wait(1.Seconds());
        Assert.False(Game.IsOnScreen(Canvas.ScreenRectOf(plate).Center), "the card stays over the friend list");
        game.Tap("FriendListWindow/CloseButton");
        game.WaitUntil(() => first.IsShowing, "the first card again");
        Assert.False(next.IsShowing);
        game.WaitUntil(() => next.IsShowing, "the next card");
        Assert.False(first.IsShowing);
    }

    // The seeds beside a field lie over the farm, not on the screen: a card waits for them as for a window.
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ACardWaitsForThePanelOverTheFarmToClose(string language)
    {
        using var game = Game.Start(player => player.Level(9), language);
        game.Wait(9.Seconds());
        game.Tap(game.Objects("Field")[1]);
        game.Wait(0.5.Seconds());
        Assert.True(game.Shows<ProductionWindow>());
        AchievementNotificationWindow.Instance.AchievementDone(
            AchievementManager.Instance.Timelines[0].Achievements[0]
        );
        game.Wait(3.Seconds());
        Assert.True(game.Shows<ProductionWindow>());
        Assert.False(AchievementNotificationWindow.Instance.IsShowing, "the card came in over the seeds");

        game.Hit(Key.Escape);
        game.WaitUntil(() => AchievementNotificationWindow.Instance.IsShowing, "the achievement's card");
    }

    // Sacks wait over the windmill at the farm's edge and over the feed mill beside the coop: after a restart, the view
    // that the farm opens at shows every bubble that it shows at all clear of the counters, the level bar and the buttons.
    [Theory]
    [MemberData(nameof(WorkshopTests.Shapes), MemberType = typeof(WorkshopTests))]
    public void AFarmOpensWithWhatWaitsForAClickClearOfTheHud(string language, int width, int height)
    {
        using var game = Game.Start(
            player =>
            {
                player.Level(4);
                player.Produce(player.Place("ProcessingPlant", 57, 16), "Flour");
                player.Produce(player.Place("FeedMill", 47, 17), "ChickenFeed");
            },
            language
        );
        game.Wait(3.Minutes());
        game.Quit();
        game.Launch();
        Screen.TakeShapeOf(width, height);
        game.ReachFarm();
        game.Wait(2.Seconds());
        game.Screenshot($"opening-{width}x{height}");
        Assert.NotEmpty(AssertWhatWaitsForAClickIsClearOfTheHud(game, "CollectibleItem"));
    }

    // The last chapter ends on the farm under the new quest's card, and an alarm comes over the town hall some seconds
    // into a farm that has opened: each view keeps what needs a click clear of the HUD, until the player moves it.
    [Theory]
    [MemberData(nameof(WorkshopTests.Shapes), MemberType = typeof(WorkshopTests))]
    public void TheViewsThatAChapterEndsOnAndThatAFarmOpensAtKeepClearOfTheHudWhatComesLater(
        string language,
        int width,
        int height
    )
    {
        using var game = Game.Start(player => player.Level(4), language, tutorial: true);
        Screen.TakeShapeOf(width, height);
        game.Settle();
        new Newcomer(game).Follow();
        game.Wait(10.Seconds());
        game.Screenshot($"farewell-{width}x{height}");
        AssertWhatWaitsForAClickIsClearOfTheHud(game, "CollectibleItem");

        Reopen(game, width, height);
        PinAlarmOverTheHall(game);
        game.Screenshot($"opening-alarm-{width}x{height}");
        Assert.Contains(
            AssertWhatWaitsForAClickIsClearOfTheHud(game, "CollectibleItem", "AlarmButton"),
            control => control.Name == "AlarmButton"
        );

        // The player's own view stays as the player left it, when the alarm comes under the counters.
        Reopen(game, width, height);
        game.Drag(Screen.Center, Screen.Center + new Vector2(-Screen.Width / 8, -Screen.Height / 8));
        game.Wait(3.Seconds());
        var left = CameraController.Camera.Node.Position;
        PinAlarmOverTheHall(game);
        Assert.Equal(left, CameraController.Camera.Node.Position);
    }

    private static void Reopen(Game game, int width, int height)
    {
        game.Quit();
        game.Launch();
        Screen.TakeShapeOf(width, height);
        game.ReachFarm();
        game.Wait(3.Seconds());
    }

    // As the achievements' alarm comes once the game has run for some seconds.
    private static void PinAlarmOverTheHall(Game game)
    {
        WindowsManager.Instance.Load2DWindow<AlarmPlacementWindow>().Show(game.Object("AchievementHall"));
        game.Wait(2.Seconds());
    }

    /// <summary>
    /// Every control of these names that the screen shows, and every building whose middle it shows, can be clicked:
    /// the control is whole on the screen and the HUD covers none of its corners or its middle, nor any corner of the
    /// ground that the building stands on. Gives the controls.
    /// </summary>
    private static Node[] AssertWhatWaitsForAClickIsClearOfTheHud(Game game, params string[] controls)
    {
        var shown = controls.SelectMany(game.FindAll).Where(node => node.OnScreen().Overlaps(Screen.Rect)).ToArray();
        foreach (var rect in shown.Select(node => node.OnScreen()))
        {
            Assert.Equal(rect, rect.Intersection(Screen.Rect));
            foreach (
                var point in (Vector2[])
                    [rect.Center, rect.Min, rect.Max, new(rect.X, rect.YMax), new(rect.XMax, rect.Y)]
            )
                AssertNoHudAt(point, $"a control at {rect}");
        }
        var buildings = MapLoader.Instance.OnMap.Where(vgo =>
            vgo.GetVBehavior<VBehaviorProductionBuilding>() is not null
        );
        foreach (var box in buildings.Select(building => building.WorldBound))
        {
            if (!Screen.Rect.Contains(Game.ToScreen(box.Center)))
                continue;
            var (min, max) = (box.Min, box.Max);
            foreach (
                var corner in (Vector3[])
                    [min, new(max.X, min.Y, min.Z), new(min.X, min.Y, max.Z), max with { Y = min.Y }]
            )
                AssertNoHudAt(Game.ToScreen(corner), $"the ground of a building at {box.Center}");
        }
        return shown;
    }

    private static void AssertNoHudAt(Vector2 point, string what) =>
        Assert.True(
            WindowsManager.Instance.Canvas2D.Raycaster.Raycast(point) is [],
            $"The HUD covers {what} at {point}."
        );

    // The server goes while a quest's card is in: the player reads that the connection is lost, whatever card comes.
    [Theory]
    [MemberData(nameof(WorkshopTests.Shapes), MemberType = typeof(WorkshopTests))]
    public void TheNoticeOfALostConnectionIsNeverUnderACard(string language, int width, int height)
    {
        using var game = Game.Start(player => player.Level(2), language);
        Screen.TakeShapeOf(width, height);
        game.Settle();
        game.Finish((Quest)QuestManager.Instance.Quests.First(quest => quest.ID == 1420));
        game.WaitUntil(() => QuestNotificationWindow.Instance.IsShowing, "the quest's card");
        game.StopServer();
        game.WaitUntil(() => game.Shows("MainBase/Disconnect"), "the notice");
        game.Wait(1.Seconds());
        game.Screenshot($"layers-card-disconnected-{width}x{height}");

        Assert.True(QuestNotificationWindow.Instance.IsShowing, "the card went");
        var card = Canvas.ScreenRectOf(QuestNotificationWindow.Instance.Node.FindDeep("Plate")!);
        var notice = Canvas.ScreenRectOf(game.Find("MainBase/Disconnect"));
        Assert.False(card.Overlaps(notice), $"the card at {card} lies on the notice at {notice}");
        Assert.Empty(DrawnOver(game.Find("MainBase/Disconnect")));
    }

    // The large windows whose corners reach the HUD: with each one open, its close stands at its own frame, and nothing
    // of the HUD shows on the window at home, nor the counters and the plate of a visited farm on a visit.
    public static TheoryData<string, string, int, int> LargeWindows
    {
        get
        {
            var data = new TheoryData<string, string, int, int>();
            foreach (var window in (string[])["store", "ship", "comments", "comments on a visit"])
            foreach (var (language, width, height) in Shapes.Select(row => row.Data))
                data.Add(window, language, width, height);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(LargeWindows))]
    public void ALargeWindowClosesAtItsOwnFrameAndNoPartOfTheHudShowsOnIt(
        string window,
        string language,
        int width,
        int height
    )
    {
        using var game = Game.Start(player => player.Level(8), language);
        Screen.TakeShapeOf(width, height);
        game.Settle();
        using var visited = window.EndsWith("on a visit") ? VisitMahsa(game) : null;
        var name = OpenLargeWindow(game, window);
        game.Wait(1.Seconds());
        game.Screenshot($"layers-{window.Replace(' ', '-')}-{width}x{height}");

        var frame = Canvas.ScreenRectOf(game.Find($"{name}/Frame"));
        var close = Canvas.ScreenRectOf(game.Find($"{name}/CloseButton"));
        Assert.True(close.Overlaps(frame), $"the close at {close} stands away from the frame at {frame}");
        Assert.All(
            DrawnIn(visited is null ? [MainMenuWindow.Instance.Node] : TopRowOfTheVisit()),
            drawn =>
            {
                var rect = Canvas.ScreenRectOf(drawn.Node);
                Assert.False(rect.Overlaps(frame) || rect.Overlaps(close), $"{Game.PathOf(drawn.Node)} at {rect}");
            }
        );
    }

    // On a visit only the top row steps aside: the corner buttons, the way home among them, stay under the backdrop.
    private static Node[] TopRowOfTheVisit() =>
        [
            .. ((string[])["CoinResource_Image", "GemResource_Image", "MapOwnerPanel"]).Select(part =>
                WatchOtherMapWindow.Instance.Node.FindDeep(part)!
            ),
        ];

    private static MarketPeer VisitMahsa(Game game)
    {
        var farmer = MarketPeer.Join(game, "Mahsa", player => player.Level(7));
        CommentTests.Visit(game, farmer.Id, "Mahsa");
        game.Wait(1.Seconds());
        return farmer;
    }

    /// <summary>Opens the window as a player does, and gives its name.</summary>
    private static string OpenLargeWindow(Game game, string window)
    {
        switch (window)
        {
            case "store":
                game.Tap("CoinResource_Image");
                game.WaitUntil(game.Shows<GetMoreCurrencyWindow>);
                return "GetMoreCurrencyWindow";
            case "ship":
                Ships.Harbour.TapBoat(game);
                game.WaitUntil(game.Shows<TimeOrderWindow>);
                return "TimeOrderWindow";
            default:
                game.Tap(window == "comments" ? "Conversations_Button" : "WatchOtherMapWindow/Conversations_Button");
                game.WaitUntil(game.Shows<CommentWindow>);
                return "CommentWindow";
        }
    }

    // A level-up brings new quests, and often an achievement; neither card comes in over the level-up window.
    [Fact]
    public void CardsWaitForTheLevelUpWindowToGo()
    {
        using var game = Game.Start(player => player.Level(1, experience: 14));
        game.Wait(9.Seconds());
        game.CollectApples();
        game.WaitUntil(game.Shows<NotificationLevelUpWindow>);
        AchievementNotificationWindow.Instance.AchievementDone(
            AchievementManager.Instance.Timelines[0].Achievements[0]
        );
        game.Wait(3.Seconds());
        Assert.False(AchievementNotificationWindow.Instance.IsShowing || QuestNotificationWindow.Instance.IsShowing);

        game.Wait(1.Seconds());
        game.Tap("ConfirmNotificationButton");
        game.WaitUntil(() => AchievementNotificationWindow.Instance.IsShowing, "the achievement's card");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void WhatStandsOverABuildingNearTheTopComesDownBelowTheHud(string language)
    {
        using var game = new Game(language);
        var coop = game.Saved.First("ChickenCoop").Id;
        game.Server.Arrange(game.PlayerId, player => player.Level(8).Produce(coop, "Egg"));
        game.Launch();
        game.ReachFarm();
        game.Wait(2.Minutes());
        var building = game.Object("ChickenCoop");
        BringNearTheTop(game, building);
        var notice = WindowsManager.Instance.Load3DWindow<ComingSoonWindow>();
        notice.OwnerVGO = game.Object("Farmhouse");
        notice.Show();
        WindowsManager.Instance.Load2DWindow<AlarmPlacementWindow>().Show(building);
        BringNearTheTop(game, notice.OwnerVGO);
        game.Wait(1.Seconds());
        game.Screenshot("layers-top");

        var hud = game.Find("UserLevelStat_Panel");
        var bubbles = game.FindAll("CollectibleItem")
            .Append(game.Find("ComingSoonWindow/Notice"))
            .Append(game.Find("AlarmButton"))
            .ToArray();
        Assert.True(bubbles.Length > 1, "no ready bubble stands over the coop");
        Assert.All(
            bubbles,
            bubble =>
            {
                var rect = Canvas.ScreenRectOf(bubble);
                Assert.True(rect.YMax <= Canvas.ScreenRectOf(hud).Y, $"{bubble.Name} reaches up to {rect.YMax}");
                Assert.Equal(rect, rect.Intersection(Screen.Rect));
            }
        );
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ATapOnTheWildernessAtTheBottomEdgeOpensItsNoticeWhollyInViewAboveTheStrip(string language)
    {
        using var game = Game.Start(player => player.Level(8), language);
        Screen.TakeShapeOf(1024, 768);
        // The untouched land south of the farm, with only its top in sight along the bottom edge, brought to the middle.
        var corner = new Vector2(100, 30);
        var wild = GameControllerBase.GetVGOUnderTouch(corner)!;
        Assert.Equal("WildWayside", wild.Identifier.Name);
        static Vector3 Ground(Vector2 point) => CameraController.GroundPositionFromScreenAndYOffGround(point, 0);
        var edge = new Vector2(Screen.Width / 2f, corner.Y);
        game.LookAt(Ground(Screen.Center) + Ground(corner) - Ground(edge));
        Assert.Equal(wild, GameControllerBase.GetVGOUnderTouch(edge));

        game.Tap(edge);
        game.Wait(0.5.Seconds());
        game.Screenshot("coming-soon-edge");
        var notice = Canvas.ScreenRectOf(game.Find("ComingSoonWindow/Notice"));
        var room = HudFrame.AboveStrip;
        Assert.True(
            notice.X >= room.X - 1
                && notice.Y >= room.Y - 1
                && notice.XMax <= room.XMax + 1
                && notice.YMax <= room.YMax + 1,
            $"The notice stands at {notice}, beyond {room}."
        );
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheOrderBoardsAlarmComesDownBelowTheHudRatherThanPeepingOutBehindIt(string language)
    {
        using var game = Game.Start(player => player.Level(8), language);
        var board = game.Object("OrderBoard");
        // What an order that the barn can fill raises.
        var alarm = board.Node.Child("Alarm");
        alarm.SetActive(true);
        BringNearTheTop(game, board);
        game.Wait(0.5.Seconds());
        game.Screenshot("layers-alarm");

        var rect = HudFrame.Outline(CameraController.Camera, alarm.GetInChildren<Renderer>()!.Bounds)!.Value;
        Assert.True(rect.YMax <= HudFrame.Free.YMax + 1, $"The alarm reaches up to {rect.YMax}, under the HUD.");
        Assert.Equal(rect, rect.Intersection(Screen.Rect));
    }

    [Theory]
    [InlineData("en", 1200)]
    [InlineData("fa", 2150)]
    public void ATutorialCharacterLeavesTheHudsButtonsInSight(string language, int width)
    {
        using var game = Game.Start(player => player.Level(8), language);
        Screen.TakeShapeOf(width, 900);
        game.Settle();
        var dialogue = WindowsManager.Instance.Load2DWindow<NotificationDialogueWindow>();
        dialogue.WindowCharacterName = "Models/Grandpa";
        dialogue.Show("", Text("tutorial.book"), 0f, null, true, true, true, 0f, Text("tutorial.button.next"));
        game.Wait(1.Seconds());
        game.Screenshot("layers-character");

        var figure = Figures.ScreenRectOf(game.Find<UISpaceCharacter>());
        Assert.All(
            ["Quests_Button", "Shop_Button"],
            button => Assert.False(figure.Overlaps(Canvas.ScreenRectOf(game.Find(button))), button)
        );
    }

    public static TheoryData<string, int, int> Shapes =>
        new()
        {
            { "en", 1024, 768 },
            { "fa", 1024, 768 },
            { "en", 1920, 1080 },
            { "fa", 1920, 1080 },
            { "en", 2560, 1080 },
            { "fa", 2560, 1080 },
        };

    // The quest book stands in the middle of every shape, its list and its page alike. On the page its quest giver
    // stands beside it, on the side of his letter, whole and clear of the book and of the HUD's buttons; where the
    // shape leaves no room for all of him beside the book, he stays away. He never stands beside the list.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheQuestBookStandsInTheMiddleWithItsGiverWholeBesideItsPage(string language, int width, int height)
    {
        using var game = Game.Start(player => player.Level(5), language);
        Screen.TakeShapeOf(width, height);
        game.Settle();
        game.Tap("Quests_Button");
        game.WaitUntil(() => game.Shows("QuestPreviewItem0"));
        game.Wait(1.Seconds());
        AssertInTheMiddle(game.Find("QuestWindow/NoteBookBG"));
        AssertNoFigure();

        game.Tap("QuestPreviewItem0");
        game.Wait(2.Seconds());
        game.Screenshot($"layers-book-page-{width}x{height}");
        AssertInTheMiddle(game.Find("QuestWindow/NoteBookBG"));
        Assert.True(game.Shows("QuestGiverAvatarImage"), "the page shows no portrait of its giver");
        var giver = Scene.FindComponents<UISpaceCharacter>().SingleOrDefault(figure => figure.Node.ActiveInHierarchy);
        Assert.True(giver is not null || width * 3 <= height * 4, "the quest giver is missing beside the book");
        if (giver is not null)
            AssertWholeBesideTheLetter(game, Figures.ScreenRectOf(giver));

        game.Tap("QuestWindow/BackButton");
        game.WaitUntil(() => game.Shows("QuestPreviewItem0"));
        AssertNoFigure();
        game.Tap("QuestPreviewItem0");
        game.Wait(1.Seconds());
        var book = game.Find<QuestWindow>();
        game.Tap("QuestWindow/CloseButton");
        game.Wait(1.Seconds());
        Assert.True(string.IsNullOrEmpty(book.WindowCharacterName), "the closed book keeps its giver");
        AssertNoFigure();
    }

    private static void AssertWholeBesideTheLetter(Game game, Rect giver)
    {
        Assert.Equal(giver, giver.Intersection(Screen.Rect));
        var book = Canvas.ScreenRectOf(game.Find("QuestWindow/NoteBookBG/Reach"));
        Assert.False(giver.Overlaps(book), $"the giver at {giver} stands over the book at {book}");
        var letter = Canvas.ScreenRectOf(game.Find("QuestWindow/Letter"));
        Assert.Equal(letter.Center.X < book.Center.X, giver.Center.X < book.Center.X);
        // Nothing that the HUD draws, its buttons, counters, badges and labels, is under him.
        var hud = game.Find<MainMenuWindow>()
            .Node.GetAllInChildren<Graphic>()
            .Where(graphic => graphic.Node.ActiveInHierarchy && graphic.Enabled && graphic.Color.A > 0);
        Assert.All(
            hud,
            drawn => Assert.False(giver.Overlaps(Canvas.ScreenRectOf(drawn.Node)), Game.PathOf(drawn.Node))
        );
    }

    [Theory]
    [InlineData("en", 1024, 768)]
    [InlineData("fa", 2560, 1080)]
    public void TheLevelUpWindowStandsInTheMiddleWithNoSilentFigureBesideIt(string language, int width, int height)
    {
        using var game = LevelUp(language);
        Screen.TakeShapeOf(width, height);
        game.Wait(1.Seconds());
        game.Screenshot($"layers-level-up-{width}x{height}");
        AssertInTheMiddle(game.Find("LevelUpPanel/Frame"));
        AssertNoFigure();
    }

    // The quest's bar lies along the bottom, where the level-up window's button comes down: it stays away while the
    // window is up, and is back with its words once the window has gone.
    [Theory]
    [MemberData(nameof(WorkshopTests.Shapes), MemberType = typeof(WorkshopTests))]
    public void TheQuestsBarStaysAwayWhileTheLevelUpWindowIsUp(string language, int width, int height)
    {
        using var game = Game.Start(player => player.Level(3, experience: 89), language);
        Screen.TakeShapeOf(width, height);
        game.WaitUntil(() => QuestHelperWindow.Instance.IsShowing, "the quest's bar", within: 30.Seconds());
        var bar = QuestHelperWindow.Instance.Node;
        game.CollectApples();
        game.WaitUntil(game.Shows<NotificationLevelUpWindow>);
        game.Wait(2.Seconds());
        game.Screenshot($"layers-level-up-and-the-bar-{width}x{height}");
        Rect[] window =
        [
            .. ((string[])["LevelUpPanel/Frame", Confirm]).Select(part => Canvas.ScreenRectOf(game.Find(part))),
        ];
        Assert.All(
            DrawnIn([bar]),
            drawn =>
                Assert.False(
                    window.Any(rect => rect.Overlaps(Canvas.ScreenRectOf(drawn.Node))),
                    $"{Game.PathOf(drawn.Node)} lies on the level-up window"
                )
        );

        game.WaitUntil(() => game.Find(Confirm).Get<UIButton>()!.Interactable);
        game.Tap(Confirm);
        game.WaitUntil(() => !game.Shows<NotificationLevelUpWindow>());
        Assert.NotEmpty(DrawnIn([bar.FindDeep("BallonText")!]));
    }

    private const string Confirm = "ConfirmNotificationButton";

    /// <summary>What of these parts is drawn in sight: active, and not transparent.</summary>
    internal static IEnumerable<Graphic> DrawnIn(IEnumerable<Node> parts) =>
        parts
            .SelectMany(part => part.GetAllInChildren<Graphic>())
            .Where(graphic => graphic.Node.ActiveInHierarchy && graphic.Enabled && OpacityOf(graphic) > 0.05f);

    private static void AssertInTheMiddle(Node panel)
    {
        var rect = Canvas.ScreenRectOf(panel);
        Assert.True(Math.Abs(rect.Center.X - Screen.Width / 2) < 1, $"{panel.Name} stands at {rect}, off the middle");
    }

    private static void AssertNoFigure() =>
        Assert.DoesNotContain(Scene.FindComponents<UISpaceCharacter>(), figure => figure.Node.ActiveInHierarchy);

    // The reward turns up where the days were, and the claim where the chest's button was, in either reading order.
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheDailyChestsRewardLiesOverTheDaysAndNothingOfThemShowsBeside(string language)
    {
        using var game = Game.Start(player => player.Level(2), language);
        game.Tap(game.Object("DailyChest"));
        var (days, lid) = (Canvas.ScreenRectOf(game.Find("Chest/Days")), Canvas.ScreenRectOf(game.Find("Chest/Lid")));
        game.Tap("OpenChestButton");
        game.WaitUntil(() => game.Shows("ClaimButton") && game.Find("ClaimButton").Get<UIButton>()!.Interactable);
        game.Screenshot("layers-daily-chest");

        Assert.Equal(days, Canvas.ScreenRectOf(game.Find("RewardPanel/Gifts")));
        var claim = Canvas.ScreenRectOf(game.Find("ClaimButton"));
        Assert.True(lid.Overlaps(claim) && !days.Overlaps(claim), $"the claim stands at {claim}, the chest at {lid}");
    }

    // The newspaper's banner lies on its paper beside the front page's words, and its counts stand within their wells'
    // rims. On the friend's farm that an advert leads to, the stall's counters come in below the corner's buttons, its
    // banner is a card below them, and the owner's bar reads as the HUD does.
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void FromTheNewspaperToAFriendsFarmNoCountOrCounterCoversAFrameOrButton(string language)
    {
        using var game = Game.Start(player => player.Level(5).Coins(500), language);
        using var seller = MarketPeer.Join(game, "Brook", player => player.Level(5).Item("Egg", 10));
        var stall = seller.Find(RoadSideShopWindow.STAND_VGO_ID);
        seller.List(stall, StallScenes.Egg, 2, 20, advertise: true);
        game.Wait(11.Minutes());
        game.Tap(game.Object("NewspaperStand"));
        game.Wait(1.5.Seconds());
        game.Screenshot("layers-newspaper-front");
        var banner = Canvas.ScreenRectOf(game.Find("TapSellBannerWindow/TapSellAddBanner"));
        var paper = Canvas.ScreenRectOf(game.Find("AdvertisePanel/Paper"));
        Assert.True(banner == banner.Intersection(paper), $"the banner stands at {banner}, the paper at {paper}");
        Assert.All(
            ["Headline", "FirstPagePanel/Picture", "FirstPagePanel/Today", "PrevPage", "NextPage"],
            words => Assert.False(banner.Overlaps(Canvas.ScreenRectOf(game.Find(words))), words)
        );
        game.Wait(2.5.Seconds());
        game.Screenshot("layers-newspaper-page");
        var well = Canvas.ScreenRectOf(game.Find("AdvertiseItem/Well"));
        var rim = Rect.Between(well.Min + Vector2.One * 8, well.Max - Vector2.One * 8);
        var count = Canvas.ScreenRectOf(game.Find("AdvertiseItem/ItemCountText"));
        Assert.True(count == count.Intersection(rim), $"the count stands at {count}, the well at {well}");

        game.Tap("AdvertiseItem/WatchButton");
        game.WaitUntil(() => game.Shows<RoadSideShopWindow>() && game.Shows("RSSSlotSetForSale"));
        game.Wait(1.Seconds());
        game.Screenshot("layers-visit-stall");

        var card = Canvas.ScreenRectOf(game.Find("TapSellRoadSideShopBannerWindow/BackGround"));
        Assert.All(
            ["UserStatInfoWidget", "RoadSideShopWindow/SidePanel", "ExitFriendMapButton"],
            other => Assert.False(card.Overlaps(Canvas.ScreenRectOf(game.Find(other))), $"the banner covers {other}")
        );
        var level = Canvas.ScreenRectOf(game.Find("UserStatInfoWidget/Level"));
        Assert.All(
            ["WatchOtherMapWindow/Setting_Button", "WatchOtherMapWindow/Conversations_Button"],
            button => Assert.False(level.Overlaps(Canvas.ScreenRectOf(game.Find(button))), button)
        );
        var avatar = Canvas.ScreenRectOf(game.Find("MapOwnerPanel/LevelPanel/Avatar")).Center.X;
        var star = Canvas.ScreenRectOf(game.Find("MapOwnerPanel/LevelPanel/Level")).Center.X;
        Assert.Equal(UIText.IsRightToLeft, avatar > star);
    }

    // Over the clan's board, where buttons stand in every row, a warning and a thanks rise whole on the window and clear.
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AToastOverTheClansBoardReadsWholeOnItsPanelInAColourThatStandsOut(string language)
    {
        using var game = Clans.ClanScenes.WithNeighbours(language, player => player.Level(12).Coins(5000));
        Clans.ClanScenes.Found(game).Close();
        game.Restart(away: 3.Hours());
        var window = Clans.ClanScenes.OpenHall(game);
        game.Tap("RequestBoardMenuButton");
        game.Settle();
        var frame = Canvas.ScreenRectOf(game.Find("ClanWindow/Frame"));
        var texts = new[]
        {
            (window.notEnoughProductInInventoryText, Color.Red),
            (window.donationCompleted, Color.Green),
        };
        foreach (var (text, color) in texts)
        {
            game.Wait(3.Seconds());
            UINotifications.Instance.AddTextNotification(LocalizationManager.Instance.Get(text.ID).Value, color);
            game.Wait(0.2.Seconds());
            game.Screenshot($"layers-clan-toast-{color.G}");
            var toast = game.Find<CollectedNotificationText>();
            var pill = Canvas.ScreenRectOf(toast.Node);
            Assert.True(pill == pill.Intersection(frame), $"the toast stands at {pill}, the window at {frame}");
            var label = toast.itemCountText;
            Assert.InRange(Color.Contrast(label.Color, label.OutlineColor), 4.5f, 21f);
        }
    }

    // The sell panel's price row and its two buttons at the foot stand inside the panel, beside the barn's goods.
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheSellPanelsButtonsStandInsideIt(string language)
    {
        using var game = Game.Start(player => player.Level(5).Item("Bread", 5), language);
        StallScenes.Serve(game, StallScenes.Stall());
        StallScenes.Open(game);
        game.Tap("RSSSlotSellNewProduct");
        game.Tap(game.Icon("Bread"));
        game.Settle();
        game.Screenshot("layers-sell-panel");

        var details = Canvas.ScreenRectOf(game.Find("Columns/Details"));
        string[] buttons = ["MinBoundButton", "MaxBoundButton", "AdvertiseToggle", "BackButton", "SubmitSaleButton"];
        Assert.All(
            buttons,
            button =>
            {
                var rect = Canvas.ScreenRectOf(game.Find(button));
                Assert.True(rect == rect.Intersection(details), $"{button} at {rect}, the panel at {details}");
            }
        );
    }

    // What a crate pays flies to the HUD under the ship's window, and passes behind its title without staying there.
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void WhatACratePaysFliesUnderTheShipsWindowAndDoesNotStayBehindItsTitle(string language)
    {
        using var game = Game.Start(player => player.Level(8), language);
        Ships.Harbour.Stock(game, 0);
        Ships.Harbour.TapBoat(game);
        var window = ScreenLayers.SortingOrderOf(game.Find("TimeOrderWindow"));
        var title = Canvas.ScreenRectOf(game.Find("TimeOrderWindow/Frame/Ribbon"));
        game.Tap(Ships.Harbour.Cell(game, 0).FindDeep("SellButton")!);
        var (over, flights) = (0.0, 0);
        for (var time = 0.0; time < 3; time += HeadlessHost.FrameSeconds)
        {
            game.Step();
            var flying = game.FindAll("CollectedNotificationItem");
            flights = Math.Max(flights, flying.Count);
            Assert.All(flying, flight => Assert.True(ScreenLayers.SortingOrderOf(flight) < window));
            var captions = game.FindAll("CollectedNotificationItem/ItemCount").Select(node => node.Get<TextView>()!);
            if (captions.Any(text => text.Enabled && Canvas.ScreenRectOf(text.Node).Overlaps(title)))
                over += HeadlessHost.FrameSeconds;
        }
        Assert.True(flights > 0, "nothing flew");
        Assert.InRange(over, 0, 0.4);
    }

    // The tutorial's arrows at the placing bar and the chest, from the sides the steps give, as the reading lays them out.
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheTutorialsArrowPointsAtItsButtonAndStandsOnNothingElse(string language)
    {
        using var game = Game.Start(player => player.Level(5).Coins(300), language);
        game.DragFromShop("Workshops", "FeedMill", 49, 32);
        AssertArrowAt(game, "ConfirmButton", fromRight: true, "layers-arrow-placing", "CancelButton", "RemoveButton");
        game.Tap("ConfirmButton");
        game.Settle();

        game.Tap(game.Object("DailyChest"));
        AssertArrowAt(game, "OpenChestButton", fromRight: false, "layers-arrow-chest", "Chest/Days");
    }

    private static void AssertArrowAt(Game game, string button, bool fromRight, string picture, params string[] others)
    {
        var task = new ShowFlash(new TasksGroup(new Timeline()))
        {
            Is3D = false,
            UIElementName = button,
            RightToLeft = fromRight,
        };
        task.Activate();
        for (var frame = 0; frame < 3; frame++)
        {
            task.Update();
            game.Step();
        }
        game.Screenshot(picture);

        var arrow = WindowsManager.Instance.Canvas2D.Transform.Children.Single(node => node.Name == "ArrowPointer");
        var (shape, target) = (Canvas.ScreenRectOf(arrow), Canvas.ScreenRectOf(game.Find(button)));
        var pointing = (arrow.LocalRotation * Vector3.Right).X;
        Assert.True(Math.Sign(pointing) == Math.Sign(target.Center.X - shape.Center.X), "the arrow points away");
        Assert.InRange(Math.Min(Math.Abs(shape.XMax - target.X), Math.Abs(target.XMax - shape.X)), 0, 2);
        Assert.All(
            others.Where(game.Shows),
            other => Assert.False(shape.Overlaps(Canvas.ScreenRectOf(game.Find(other))), $"the arrow stands on {other}")
        );
        task.Deactivate();
    }

    private static Game LevelUp(string language)
    {
        var game = Game.Start(player => player.Level(1, experience: 14), language);
        game.Wait(9.Seconds());
        game.CollectApples();
        game.WaitUntil(game.Shows<NotificationLevelUpWindow>);
        // The reveal of the first card is over, and the pop of the next not yet begun.
        game.Wait(2.Seconds());
        return game;
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AMillInTheHandIsSeenWholeAmongTreesAndSettlesBackAmongThem(string language)
    {
        using var game = Game.Start(player => player.Level(5).Coins(300), language);
        var mill = game.DragFromShop("Workshops", "FeedMill", 49, 32);
        game.Screenshot("layers-moving");
        Assert.All(RenderersOf(mill), renderer => Assert.True(renderer.SharedMaterial.DrawnOverWorld));

        game.Tap("ConfirmButton");
        Assert.All(RenderersOf(mill), renderer => Assert.False(renderer.SharedMaterial.DrawnOverWorld));
        game.Screenshot("layers-moved");
    }

    private static MeshRenderer[] RenderersOf(VGO building) =>
        building.Node.GetFirstActiveChild()!.GetAllInChildren<MeshRenderer>();

    /// <summary>The names of what is seen over a node: drawn after it, on its rectangle, and not transparent.</summary>
    private static string[] DrawnOver(Node target) => [.. SeenOver(target).Select(node => node.Name)];

    /// <summary>What is seen over a node: drawn after it, on its rectangle, and not transparent.</summary>
    internal static IEnumerable<Node> SeenOver(Node target)
    {
        var (order, rect) = (ScreenLayers.SortingOrderOf(target), Canvas.ScreenRectOf(target));
        return WindowsManager
            .Instance.CanvasRenderers2D.Where(graphic =>
                graphic.Node.ActiveInHierarchy
                && !graphic.Node.IsWithin(target)
                && OpacityOf(graphic) > 0.05f
                && Canvas.ScreenRectOf(graphic.Node).Overlaps(rect)
                && (ScreenLayers.SortingOrderOf(graphic.Node), PathOf(graphic.Node)).CompareTo((order, PathOf(target)))
                    > 0
            )
            .Select(graphic => graphic.Node)
            .ToArray();
    }

    private static float OpacityOf(Graphic graphic)
    {
        var alpha = graphic.Color.A;
        for (var node = graphic.Node; node is not null; node = node.Parent)
            alpha *= node.Get<OpacityGroup>()?.Alpha ?? 1;
        return alpha;
    }

    private static string PathOf(Node node) =>
        node.Parent is null ? "" : PathOf(node.Parent) + (char)('0' + node.SiblingIndex);

    private static StringID Text(string key) => new(TextKey.IdOf(key), "");

    private static Node TopmostAt(Vector2 point) =>
        WindowsManager.Instance.Canvas2D.Raycaster.Raycast(point) is [{ Node: { } top }, ..]
            ? top
            : throw new ScenarioException($"Nothing is under {point}.");

    // The camera looks at a point nearer to it than the building, until the building stands at the top of the screen.
    private static void BringNearTheTop(Game game, VGO building)
    {
        var camera = CameraController.Camera;
        var forward = camera.Node.Forward;
        var toward = new Vector3(forward.X, 0, forward.Z).Normalized;
        for (var distance = 0f; distance < 80 && ScreenHeightOf(building) < 800; distance += 1)
            game.LookAt(building.Node.Position - toward * distance);
        game.Settle();
    }

    private static float ScreenHeightOf(VGO building) =>
        CameraController
            .Camera.WorldToScreenPoint(
                UIHelper.Instance.GetVGOHeaderPosition(building, UIHelper.HeaderPositionType.ProductCollection)
            )
            .Y;
}
