/*
 * Plays the achievement system in a running game, with the client's state checked against the
 * server's at the end of the longer scenarios. Deeds reach a chain either through real farm work
 * (Collect, Build, Fish, FillAnOrder) or through Count and Win, which feed events straight to one
 * tier. From there the scenarios follow the result outwards, to the notification card, the alarm
 * over a building and the rows of the achievements window. Managers and windows are reached
 * through their static instances, so a game must be started before the helpers are used.
 */
using MeadowHold.Tests.Production;
using Okaro.Data;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.AchievementSystem;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.GameManager;
using Okaro.Logic.OrderBoardSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Server;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.EventSystem;
using Achievement = Okaro.Logic.AchievementSystem.AchievementManager.Achievement;

namespace MeadowHold.Tests.Progression;

/// <summary>The served achievements, from the deed to the card, the alarm and the claim.</summary>
public sealed class AchievementTests
{
    /// <summary>
    /// Chain IDs as Tier looks them up in the timelines, not positions in the list.
    /// </summary>
    private const int Apples = 3;
    private const int Fishing = 12;
    private const string Card = "AchievementNotificationWindow/Plate";

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AWonAchievementDropsItsCardPinsAnAlarmAndPaysFromTheTopRow(string language)
    {
        using var game = Start(player => player.Level(8), language);
        var hall = game.Object("AchievementHall");
        var bronze = Tier(Apples, 0);
        // The fishing tier is won first and its card has left by the assertion below, so the card
        // seen later can only be the one for the apples.
        Win(game, Tier(Fishing, 0));
        game.Wait(7.Seconds());
        Assert.False(game.IsInView(Card));

        // Stops one short of the tier, so that the single harvest from the tree below is the deed
        // that wins it.
        Count(bronze, bronze.Count - 1);
        Collect(game, game.Object("AppleTree"));
        game.LookAt(hall);
        game.Wait(1.Seconds());
        Assert.True(game.IsInView(Card));
        // The card says what the tier asks, as the hall's row does under the chain's name.
        Assert.Equal(bronze.Description.Value, game.TextOf("AchievementText"));
        Assert.True(AlarmsOn(game, hall) is [_]);
        game.Screenshot("achievement-card");

        game.Tap(Card);
        game.Wait(1.Seconds());
        Assert.False(game.IsInView(Card) || MainMenuWindow.Instance.isOpen);
        // Both tiers waiting to be claimed stand above chain 1, which has nothing to claim. That
        // order makes index 1 the row of the apples in the steps below.
        Assert.Equal([Tier(Fishing, 0).Title.Value, bronze.Title.Value, Tier(1, 0).Title.Value], Titles(game).Take(3));
        game.Screenshot("achievements");

        var (gems, experience) = (game.Gems, game.Experience);
        game.Tap(game.FindAll("ClaimAchieveButton")[1]);
        Assert.Equal((gems + 2, experience + 15), (game.Gems, game.Experience));
        // After the claim the same row shows the chain's next tier, with nothing done out of 150.
        // The one claim button still left is that of the fishing tier.
        Assert.Equal(UIText.Count(0, 150), game.FindAll("AchieveBarCountText")[1].Get<TextExtension>()!.RequestedText);
        Assert.Single(game.FindAll("ClaimAchieveButton"));

        game.Tap("AchievementsWindow/CloseButton");
        game.WaitUntil(() => MainMenuWindow.Instance.isOpen);
        game.Tap(hall);
        game.Wait(1.Seconds());
        Assert.Empty(AlarmsOn(game, hall));
        game.Tap(new Vector2(400, 300));
        game.WaitUntil(() => !game.Shows<AchievementsWindow>());
        game.AssertServerAgrees();
    }

    [Fact]
    public void EveryChainCountsItsOwnDeedAndCanBeClaimed()
    {
        (string Producer, string Product)[] work =
        [
            ("Field", "Carrot"),
            ("ChickenCoop", "Egg"),
            ("CowPasture", "Milk"),
            ("SheepPen", "Wool"),
            ("Bakery", "Bread"),
            ("Dairy", "Cheese"),
        ];
        // The arranged items and buildings are what the work below uses up or needs, so a new kind
        // of work has to bring its supplies here as well.
        using var game = Start(player =>
        {
            player
                .Level(20)
                .Coins(9999)
                .BarnStep(4)
                .Item("Shovel", 1)
                .Item("Flour", 2)
                .Item("Milk", 3)
                .Item("CowFeed", 1)
                .Item("SheepFeed", 1);
            foreach (
                var (kind, x, y) in new[]
                {
                    ("CowPasture", 57u, 16u),
                    ("SheepPen", 62u, 26u),
                    ("Bakery", 68u, 26u),
                    ("Dairy", 73u, 26u),
                }
            )
                player.Place(kind, x, y);
        });

        // Production starts in all six buildings before the mill is built, so the twenty minutes
        // waited for the mill let the products ripen too.
        foreach (var (producer, product) in work)
            Producer(game.Objects(producer)[0]).OnProductAddToSlot(Kind(product), 0, null, null);
        game.Object("Plot1").GetVBehavior<VBehaviorGridItem>()!.SpendRequiredCosts(null, null);
        game.Settle();
        var mill = Build(game, "ProcessingPlant", 56, 28);
        game.Wait(20.Minutes());
        // The premiere has to be finished by hand once the building time is over, as nobody taps
        // the mill here.
        mill.GetVBehavior<VBehaviorConstructible>()!.PremiereDone();
        foreach (
            var producer in work.Select(job => game.Objects(job.Producer)[0])
                .Append(game.Object("AppleTree"))
                .Append(game.Objects("Field")[3])
        )
            Collect(game, producer);
        Fish(game);
        FillAnOrder(game);

        // Reads the first tier of each chain in timeline order, so the expected numbers depend on
        // the order of the served chains as well as on the work done above. Adding a job or a
        // chain changes this list.
        var counts = AchievementManager.Instance.Timelines.Select(chain => chain.Achievements[0].DoneCount.GetValue());
        Assert.Equal([2, 2, 3, 3, 3, 3, 1, 1, 1, 1, 1, 1], counts);
        game.AssertServerAgrees();

        game.Tap(game.Object("AchievementHall"));
        game.Wait(1.Seconds());
        // Each tier is claimed before the next is won, so the button tapped by name belongs to the
        // tier of that round. The two further fishing tiers come last because their first tier is
        // claimed in the main run, and they bring that chain to its end, which gives the single
        // completed row checked afterwards.
        foreach (
            var tier in AchievementManager
                .Instance.Timelines.Select(chain => chain.Achievements[0])
                .Append(Tier(Fishing, 1))
                .Append(Tier(Fishing, 2))
        )
        {
            Win(game, tier);
            game.Wait(6.Seconds());
            game.Tap("ClaimAchieveButton");
            Assert.True(tier.IsRewardClaimed);
        }
        Assert.Single(game.FindAll("CompleteAchievement"));
        game.AssertServerAgrees();
    }

    [Fact]
    public void TheSpinnerLeavesWhenTheStateHasCome()
    {
        // Starts without the helper and launches a second time, because the request for the state
        // has to be ignored before the client sends it. The window then opens while the state is
        // still missing.
        using var game = Game.Start(player => player.Level(4));
        game.Quit();
        game.Requests.Ignore("Get_Achievements_State");
        game.Launch();
        game.WaitUntil(() => game.Shows<MainMenuWindow>());
        var window = WindowsManager.Instance.Load2DWindow<AchievementsWindow>();
        window.Show();
        Assert.True(game.Shows("SidePanel/LoadingIcon"));

        // Asks for the state again, this time with an answer. The count sent after it makes an
        // already open window deal with an event too, and all twelve rows must be there without
        // the spinner.
        AchievementManager.Instance.LoadState(null, 0);
        game.WaitUntil(() => AchievementManager.Instance.IsUserStateLoaded);
        Count(Tier(1, 0), 1);
        Assert.Equal((12, false), (Titles(game).Count(), game.Shows("SidePanel/LoadingIcon")));
    }

    [Fact]
    public void AnAlarmFollowsTheModeAndItsOwnBuildingOnly()
    {
        using var game = Start(player => player.Level(4));
        var (barn, board) = (game.Object("Barn"), game.Object("OrderBoard"));
        var alarm = WindowsManager.Instance.Load2DWindow<AlarmPlacementWindow>();
        // There is one placement window for both calls, so showing the alarm on the barn must take
        // it away from the order board.
        alarm.Show(board);
        alarm.Show(barn);
        game.Wait(1.Seconds());
        Assert.Empty(AlarmsOn(game, board));

        // The alarm is hidden while the game is frozen and must be back after the return to
        // WatchSelf, even with another window opened and closed in between. The tap on the barn's
        // alarm further down proves that it came back.
        GameController.Instance.State = GameControllerBase.States.Freeze;
        Assert.Empty(AlarmsOn(game, barn));
        GameController.Instance.State = GameControllerBase.States.WatchSelf;
        game.Tap(game.Object("AchievementHall"));
        game.Wait(1.Seconds());
        game.Tap("AchievementsWindow/CloseButton");
        game.Wait(1.Seconds());

        game.Tap(Assert.Single(AlarmsOn(game, barn)));
        Assert.Empty(AlarmsOn(game, barn));
        Assert.True(alarm.Minimized && MainMenuWindow.Instance.isOpen);
    }

    // The alarms begin to work some seconds into the game.
    private static Game Start(Action<PlayerArranger> arrange, string language = "en")
    {
        // The caller owns the returned game and has to dispose it.
        var game = Game.Start(arrange, language);
        game.Wait(9.Seconds());
        return game;
    }

    /// <summary>
    /// The index counts tiers from 0 within the chain. Single throws if the ID is missing or served
    /// twice, so a change in the served data fails here rather than testing the wrong chain.
    /// </summary>
    private static Achievement Tier(int chain, int index) =>
        AchievementManager.Instance.Timelines.Single(timeline => timeline.ID == chain).Achievements[index];

    private static VGOIdentifier Kind(string name) => SystemVGOsList.Instance.GetVGOByName(name);

    private static VBehaviorProductionBuilding Producer(VGO vgo) => vgo.GetVBehavior<VBehaviorProductionBuilding>()!;

    /// <summary>
    /// Gives the titles in the order in which FindAll returns the rows, which the tests compare
    /// with the expected order on screen.
    /// </summary>
    private static IEnumerable<string> Titles(Game game) =>
        game.FindAll("AchieveTitleText").Select(title => title.Get<TextExtension>()!.RequestedText);

    // A card that comes while the player harvests takes no click meant for the farm: a press made before it came is let
    // go on the bubble it was made on, a click in the moment that it comes to rest, or a drag from the farm over it,
    // is the farm's. Only a click on the card once it stands there opens the achievements.
    [Theory]
    [InlineData("en", 2560, 1080)]
    [InlineData("fa", 1024, 768)]
    public void ACardThatComesDuringAHarvestTakesNoClickMeantForTheFarm(string language, int width, int height)
    {
        using var game = Start(player => player.Level(10), language);
        Screen.TakeShapeOf(width, height);
        game.Wait(3.Seconds());
        // Measured after the screen has taken its new shape, since the position belongs to that
        // shape. Later waits compare against this exact rectangle.
        var rest = RestOfTheCard(game);
        var fields = game.Objects("Field").Where(field => field.BubblesOver().Length > 0).ToArray();
        // Two ripe fields are needed because each half of the scenario harvests one and its bubble
        // is then gone.
        Assert.True(fields.Length >= 2, "fewer than two fields are ready");

        var pressed = BubbleUnder(game, fields[0], rest.Center);
        // The press is held while the card arrives over it, and only let go once the card has been
        // at rest for a second. An empty list of bubbles afterwards shows that the field received
        // the release.
        game.Press(pressed);
        Win(game, Tier(Apples, 0));
        game.WaitUntil(() => Canvas.ScreenRectOf(game.Find(Card)) == rest, "the card at rest");
        game.Wait(1.Seconds());
        game.Screenshot("achievement-card-over-a-press");
        game.Lift();
        Assert.Empty(fields[0].BubblesOver());
        Assert.False(game.Shows<AchievementsWindow>(), "the press on the bubble opened the achievements");
        game.WaitUntil(() => !game.IsInView(Card), "the card to leave");

        var clicked = BubbleUnder(game, fields[1], rest.Center);
        // Shows the card directly without counting any deeds, as only its arrival matters here.
        AchievementNotificationWindow.Instance.AchievementDone(Tier(Apples, 1));
        game.WaitUntil(() => Canvas.ScreenRectOf(game.Find(Card)) == rest, "the card at rest");
        // At the point, as the player clicks there: the card, drawn over the bubble, is not yet the one to take it.
        game.Tap(Canvas.ScreenRectOf(clicked).Center);
        Assert.Empty(fields[1].BubblesOver());
        Assert.False(game.Shows<AchievementsWindow>(), "a click as the card came opened the achievements");

        game.Wait(1.Seconds());
        // The drag begins 60 units outside the card's edge and ends at its centre, so the release
        // is over the card but the press was not.
        game.Press(new Vector2(rest.Center.X, rest.Y - 60));
        game.MoveTo(rest.Center);
        game.Lift();
        Assert.False(game.Shows<AchievementsWindow>(), "a drag from the farm opened the achievements");
        game.Tap(Card);
        game.Wait(1.Seconds());
        Assert.True(game.Shows<AchievementsWindow>(), "a click on the card opened nothing");
    }

    /// <summary>Where a card comes to rest on this screen, with the HUD up.</summary>
    private static Rect RestOfTheCard(Game game)
    {
        // Uses a fishing tier, which leaves the apple tiers of the scenario untouched, and returns
        // only when this card has left, so the next one arrives on a clear screen.
        AchievementNotificationWindow.Instance.AchievementDone(Tier(Fishing, 0));
        game.Wait(2.Seconds());
        var rest = Canvas.ScreenRectOf(game.Find(Card));
        game.WaitUntil(() => !game.IsInView(Card), "the card to leave");
        return rest;
    }

    /// <summary>Moves the camera until the field's bubble stands at that point of the screen.</summary>
    private static Node BubbleUnder(Game game, VGO field, Vector2 point)
    {
        var bubble = field.BubblesOver()[0].Node;
        // Shifts the view by the ground distance between the bubble and the wanted point. Along
        // one axis, with the centre over 12, the bubble over 10 and the point over 14, the camera
        // looks at 12 + 10 - 14 = 8, and what was under the bubble moves to the point. Each pass
        // measures again and corrects what the last one left over.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var at = Canvas.ScreenRectOf(bubble).Center;
            game.LookAt(Farming.GroundUnder(Screen.Center) + Farming.GroundUnder(at) - Farming.GroundUnder(point));
        }
        game.Wait(0.5.Seconds());
        Assert.True(Canvas.ScreenRectOf(bubble).Contains(point), $"the bubble stands at {Canvas.ScreenRectOf(bubble)}");
        return bubble;
    }

    /// <summary>
    /// An alarm belongs to a building when the building's node is the grandparent of the button, so
    /// another nesting of the alarm would make this come back empty.
    /// </summary>
    private static Node[] AlarmsOn(Game game, VGO building) =>
        [.. game.FindAll("AlarmButton").Where(button => button.Parent!.Parent == building.Node)];

    /// <summary>
    /// Calls the tier's own handler instead of broadcasting, with the event name and the object ID
    /// that the tier itself listens for. A count of zero sends nothing.
    /// </summary>
    private static void Count(Achievement achievement, uint times)
    {
        for (var i = 0; i < times; i++)
            achievement.OnEvent(new FilterEventData(achievement.EventName, new object(), [achievement.VGOID]));
    }

    /// <summary>
    /// Sends only what is still missing, so deeds done earlier are kept: a tier with 3 done gets
    /// its Count less 3. The numbers are unsigned, so the tier must not already be past its Count.
    /// </summary>
    private static void Win(Game game, Achievement achievement)
    {
        Count(achievement, achievement.Count - achievement.DoneCount.GetValue());
        game.Settle();
    }

    private static void Collect(Game game, VGO producer)
    {
        Producer(producer).OnProductCollected(null, null);
        game.Settle();
    }

    /// <summary>
    /// Places a building without the pointer. It must be selected before the server is asked, since
    /// FinishPlacement takes no argument and runs only when the answer has come. The placed
    /// building is then looked up by its kind.
    /// </summary>
    private static VGO Build(Game game, string kind, int x, int y)
    {
        var building = VGOManager.Instance.InstantiateVisualOnly(Kind(kind))!;
        GameController.Instance.Selected = building;
        LogicProxy
            .Add_VGO(CurrentPlayer.UUID, building.Identifier, building.ObjectID, x, y, 0)
            .OnClientRespond(_ => GameController.Instance.FinishPlacement());
        game.Wait(1.Seconds());
        return game.Object(kind);
    }

    private static void Fish(Game game)
    {
        var pond = game.Object("FishingSpot").GetVBehavior<VBehaviorFishing>()!;
        pond.StartFishing(Kind("BlueLotus"), null, null);
        // Pulls once a second until something is ready to collect. After 200 pulls the loop ends
        // without an error, so a failed catch has to be noticed by the caller's assertions.
        for (var pulls = 0; pond.ReadyToCollect is null && pulls < 200; pulls++)
        {
            game.Wait(1.Seconds());
            pond.Catch(null, null);
        }
        game.Settle();
    }

    /// <summary>
    /// Gives the player the first item that the order asks for, in the full amount, and then
    /// finishes the order. The order is fetched anew after the barn has changed.
    /// </summary>
    private static void FillAnOrder(Game game)
    {
        var goods = FirstOrder().Cost!.Items![0];
        var name = SystemVGOsList.Instance.GetVGOIdentifier(goods.VGOID).Name;
        game.Arrange(player => player.Item(name, goods.Count));
        OrdersBoardManager.Instance.FinishOrder(FirstOrder().ID, true, null, null, false);
        game.Settle();

        // Requests the board and returns only when both the orders and the achievement state are
        // loaded. First throws if no order is available.
        LogicProxy.GetOrderboardDataResult.OrderInfo FirstOrder()
        {
            OrdersBoardManager.Instance.GetOrderBoardData();
            game.WaitUntil(() =>
                OrdersBoardManager.Instance.Orders is not null && AchievementManager.Instance.IsUserStateLoaded
            );
            return OrdersBoardManager.Instance.Orders!.First(order =>
                order.Type == LogicProxy.GetOrderboardDataResult.OrderInfo.Types.Available
            );
        }
    }
}
