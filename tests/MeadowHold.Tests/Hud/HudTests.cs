/*
 * Checks what the main screen shows a player: name, level, counters, offers, the lost connection
 * notice, the quest arrow and the coin indicator. Each test starts its own game with a prepared
 * player, causes a change through the game's managers, taps or the server, lets game time pass
 * with Wait, Step or WaitUntil, and reads texts, rectangles or opacity from the nodes. The layout
 * tests repeat this at several screen shapes, and let the layout come to rest after each change
 * before measuring. Tests of running counters and animations measure at chosen moments, so their
 * waits are part of what they check.
 */
using System.Globalization;
using MeadowHold.Tests.Interface;
using Okaro.Data;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.CostRewardSystem;
using Okaro.Logic.LevelUpSystem;
using Okaro.Logic.QuestSystem;
using Okaro.Logic.SpecialOffersManager;
using Okaro.Logic.UserSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.EventSystem;

namespace MeadowHold.Tests.Hud;

public sealed class HudTests
{
    [Theory]
    [InlineData("en", "Rose Meadows")]
    [InlineData("fa", "شیرین گلزار")]
    public void TheHudShowsThePlayerAnOfferAndALostConnection(string language, string name)
    {
        using var game = Game.Start(p => p.Level(5, 120).Coins(12450).Name(name), language);
        game.Wait(2.Seconds());
        string[] texts = ["UserName_Text", "UserLevel_Text", "CoinResource_Image", "GemResource_Image"];
        // The 25 gems are what a player starts with, as nothing here sets them.
        Assert.Equal([name, "5", "12450", "25"], texts.Select(game.TextOf));
        Assert.Equal(
            UIText.Count(120, LevelUpManager.Instance.GetLevelXPCap(5)),
            game.TextOf("UserExprienceValueText")
        );
        Assert.True(!game.Shows("Disconnect") && game.Shows("Friends_Button"));
        game.Screenshot("hud");

        // 90,059 seconds are one day, one hour and 59 seconds. Above a day the text stops at
        // minutes, so the odd seconds vanish and it reads "1d 01:00".
        SpecialOffersManager.Instance.HeldOffers.Insert(
            0,
            new HeldOffer("Gem", ServerInfo.Instance.CurrentTime + 90_059)
        );
        MainMenuWindow.Instance.SpecialOffer();
        game.Step(3);
        Assert.Equal("1d 01:00", game.TextOf("EventRemainTimeText"));
        // 86,390 seconds are 23:59:50, just under a day, where the text changes to hours, minutes
        // and seconds. Part of a second has passed by the time it is read, hence 49.
        SpecialOffersManager.Instance.HeldOffers[0] = new HeldOffer("Gem", ServerInfo.Instance.CurrentTime + 86_390);
        // Called again after the list changed, so that the button takes up the new offer.
        MainMenuWindow.Instance.SpecialOffer();
        game.Step(3);
        Assert.Equal("23:59:49", game.TextOf("EventRemainTimeText"));

        game.StopServer();
        game.WaitUntil(() => game.Shows("MainBase/Disconnect"), "the marker");
        // Without a connection the coin counter can still be read but not pressed.
        Assert.False(game.Find("CoinResource_Image").Get<Button>()!.Interactable);
        game.Step(3);
        game.Screenshot("hud-disconnected");

        game.StartServer();
        game.WaitUntil(() => !game.Shows("MainBase/Disconnect"), "the marker to go");
        game.AssertServerAgrees();
    }

    /// <summary>The notice of a lost connection is whole on the screen and covers nothing that the HUD draws, at any shape, in either language.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheNoticeOfALostConnectionStandsClearOfTheHud(string language)
    {
        using var game = Game.Start(p => p.Level(12), language);
        game.Wait(2.Seconds());
        game.StopServer();
        game.WaitUntil(() => game.Shows("MainBase/Disconnect"), "the marker");
        foreach (var (width, height) in new[] { (1024, 768), (1920, 1080), (2560, 1080) })
        {
            Screen.TakeShapeOf(width, height);
            game.Settle();
            game.Screenshot($"hud-disconnected-{width}x{height}");
            var notice = game.Find("MainBase/Disconnect");
            // The notice is itself part of MainBase, so its own nodes are set aside; otherwise it
            // would count as covering itself.
            var own = CutParts.Drawn(notice, Screen.Rect).Select(drawn => drawn.Node).ToHashSet();
            // Yields the paths of the HUD's nodes that the notice's rectangle overlaps, so a
            // failure names what is covered.
            var covered = HudDrawn(game)
                .Where(node => !own.Contains(node))
                .Where(node => CutParts.DrawnRect(node).Overlaps(Canvas.ScreenRectOf(notice)))
                .Select(Game.PathOf);
            Assert.Empty(covered);
            // A rectangle equals its intersection with the screen only if no part of it lies
            // outside. One from -5 to 20 would be cut to 0 to 20 and fail.
            Assert.All(
                own,
                part => Assert.Equal(CutParts.DrawnRect(part), CutParts.DrawnRect(part).Intersection(Screen.Rect))
            );
        }
    }

    /// <summary>The HUD's buttons, captions and counters stand whole on the screen at either end of its shapes.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheHudStandsWholeOnTheNarrowestAndTheWidestScreen(string language)
    {
        using var game = Game.Start(p => p.Level(12), language);
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080) })
        {
            Screen.TakeShapeOf(width, height);
            game.Settle();
            Assert.Empty(Interface.CutParts.Of(game.Find("MainBase")));
            // A caption's outline is drawn beyond its words, so its words keep off the edge by more than rounding.
            var captions = game.FindAll("MainBase/Caption");
            // Assert.All passes on an empty list, so a path that no longer finds captions has to
            // fail here.
            Assert.NotEmpty(captions);
            Assert.All(
                captions,
                caption =>
                {
                    var words = Interface.CutParts.DrawnRect(caption);
                    Assert.True(words.X >= 0 && words.XMax <= Screen.Rect.XMax, $"{Game.PathOf(caption)} at {words}");
                }
            );
        }
    }

    /// <summary>The quest's bar along the bottom ends a gap before the friends' button, wherever a shape puts it.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheQuestsBarEndsAGapBeforeTheFriendsButtonOnAnyShape(string language)
    {
        using var game = Game.Start(p => p.Level(5), language);
        // The bar does not show at once after the start, and its place means nothing before then.
        game.WaitUntil(() => QuestHelperWindow.Instance.IsShowing, "the quest's bar", within: 30.Seconds());
        foreach (var (width, height) in new[] { (1024, 768), (1920, 1080), (2560, 1080) })
        {
            Screen.TakeShapeOf(width, height);
            game.Wait(1.Seconds());
            game.Screenshot($"hud-quest-bar-{width}x{height}");
            var bar = Canvas.ScreenRectOf(game.Find("QuestHelperWindow/Plate"));
            var friends = Canvas.ScreenRectOf(game.Find("Friends_Button/Disc"));
            // At least 8 screen units must lie between them: a bar ending at 900 passes with the
            // button at 908 and fails at 905. An overlap gives a negative gap and fails too.
            Assert.True(friends.X - bar.XMax >= 8, $"the bar at {bar} ends at the friends' button at {friends}");
        }
    }

    /// <summary>Every node that the HUD and the chat's handle beside it draw.</summary>
    private static IEnumerable<Node> HudDrawn(Game game) =>
        new[] { game.Find("MainBase"), game.Find("ClanChatWindow/SideButton") }
            .SelectMany(root => CutParts.Drawn(root, Screen.Rect))
            .Select(drawn => drawn.Node);

    [Fact]
    public void CountersEndOnTheExactTotalAndTheBarStartsAgainAtANewLevel()
    {
        // The total is large on purpose to the check: a float cannot hold 50,000,003 exactly, so a
        // counter that ended on a float would show another number.
        using var game = Game.Start(p => p.Coins(50_000_000));
        CostRewardManager.Instance.ClaimReward(new RewardInfo(1, 0, 5, null), false);
        CostRewardManager.Instance.ClaimReward(RewardInfo.OfCoins(2), false);
        CostRewardManager.Instance.SpendCost(CostInfo.OfGems(20), CostTypes.All);
        game.Wait(1.Seconds());
        // One second in, the gems are still counting down from 25 to 5, so the text must lie
        // strictly between the two.
        Assert.InRange(int.Parse(game.TextOf("GemResource_Image"), null), 6, 24);
        game.Wait(2.Seconds());
        Assert.Equal(("50000003", "5"), (game.TextOf("CoinResource_Image"), game.TextOf("GemResource_Image")));
        // The 5 experience points fill a third of the bar, so the first level takes 15.
        Assert.Equal(1 / 3f, game.Find("UserExprienceFillBar_Image").Get<Image>()!.FillAmount, 0.001f);

        // Ten more points make 15, which completes the first level. Show then brings the HUD up to
        // date with it.
        UserManager.Instance.User.Info.AddXP(10);
        MainMenuWindow.Instance.Show();
        game.Step(3);
        Assert.Equal("2", game.TextOf("UserLevel_Text"));
    }

    // In Persian the count reads from the right, what there is first, while it runs as at rest.
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheExperienceCountKeepsTheFormOfACountWhileItRuns(string language)
    {
        using var game = Game.Start(p => p.Level(5, 20), language);
        game.Wait(2.Seconds());
        var cap = LevelUpManager.Instance.GetLevelXPCap(5);
        // Raises the experience from 20 to 80 of the level's cap, and the text counts up to it
        // over the next seconds.
        CostRewardManager.Instance.ClaimReward(new RewardInfo(0, 0, 60, null), false);
        game.Wait(1.Seconds());

        var running = game.TextOf("UserExprienceValueText");
        // Takes the number before the slash, after removing the right-to-left mark that a Persian
        // text may begin with.
        var shown = uint.Parse(running.TrimStart('\u200F').Split('/')[0], CultureInfo.InvariantCulture);
        // Proves that the count was caught on its way, neither at 20 nor already at 80.
        Assert.InRange(shown, 21u, 79u);
        // The value read is formatted again and compared whole, so mark, order and separator are
        // checked without knowing which number the moment would give.
        Assert.Equal(UIText.Count(shown, cap), running);
        game.Wait(2.Seconds());
        Assert.Equal(UIText.Count(80, cap), game.TextOf("UserExprienceValueText"));
    }

    [Fact]
    public void TheHudLeavesForAWindowAndSurvivesBeingShownInMidSlide()
    {
        using var game = Game.Start();
        var hud = MainMenuWindow.Instance;
        game.Tap("Setting_Button");
        game.Wait(1.Seconds());
        Assert.False(hud.isOpen || game.Shows("MainBase"));
        game.Tap("SettingWindow/CloseButton");

        // Show comes three steps into the closing slide. It must win over it, so that the end of
        // the old slide does not leave the HUD hidden.
        hud.Close();
        game.Step(3);
        hud.Show();
        game.Wait(2.Seconds());
        Assert.True(hud.isOpen && hud.isCompletlyInside && game.Shows("MainBase"));

        string[] gated = ["Quests_Button", "Shop_Button", "Events_Button"];
        // Step n shows the first n buttons: 0 shows none, 2 shows Quests and Shop, 3 shows all
        // three.
        for (var step = 0; step <= gated.Length; step++)
        {
            hud.MenuControls(step);
            Assert.Equal(gated[..step], gated.Where(game.Shows));
        }
    }

    [Fact]
    public void AnArrowLeadsANewPlayerToTheQuestsAndWaitsLongerTheNextTime()
    {
        using var game = Game.Start(p => p.Level(4));
        var arrow = game.Find("MainBase").Child("QuestHelperArrow");
        // The arrow comes by itself after a wait without input, within 35 seconds the first time.
        game.WaitUntil(() => arrow.ActiveSelf, within: 35.Seconds());
        Assert.Equal(UIText.Number(QuestManager.Instance.VisibleQuests.Length), game.TextOf("QuestAlarm"));
        game.Screenshot("hud-quest-arrow");

        // Sends the event that announces an opened quest window, without opening one, since the
        // arrow goes by that event.
        EventManager.BroadcastAll(WindowBase.OPENED_CODE_PREFIX + "QuestWindow");
        game.Settle();
        Assert.False(arrow.ActiveSelf);
        // The next wait is 45 seconds, longer than the 35 that the first one was allowed.
        Assert.Equal(45, MainMenuWindow.Instance.questHelperArrowTimeGap);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheIndicatorComesIntoViewOnlyForWhatIsEarnedWhileDonating(string language)
    {
        using var game = Game.Start(p => p.Level(5).Coins(100), language);
        var panel = game.Find("StatsIndicatorWindow/MainPanel").Get<OpacityGroup>()!;
        // Earned outside the donation screen, these coins make 120 but must not bring up the
        // panel.
        CostRewardManager.Instance.ClaimReward(RewardInfo.OfCoins(20), false);
        game.Wait(3.Seconds());
        Assert.Equal(0, panel.Alpha);

        game.Tap("Events_Button");
        game.Wait(1.Seconds());
        game.Tap("OpenEventButton");
        CostRewardManager.Instance.ClaimReward(RewardInfo.OfCoins(30), false);
        game.WaitUntil(() => panel.Alpha == 1);
        // When the panel has fully appeared it still shows the total from before this reward, 100
        // + 20, and starts counting from there.
        Assert.Equal("120", game.TextOf("StatsIndicatorWindow/CoinValue_Text"));
        game.Screenshot("stats-indicator");
        game.WaitUntil(() => panel.Alpha == 0);
        // By the time it has faded out, the count has reached 120 + 30.
        Assert.Equal("150", game.TextOf("StatsIndicatorWindow/CoinValue_Text"));
    }

    [Fact]
    public void ALandingDuringTheIconsPopDoesNotStartItAgain()
    {
        using var game = Game.Start();
        var indicator = StatsIndicatorWindow.Instance;
        var icon = indicator.CoinIconTransform;
        indicator.TweenCoinIcon();
        game.Wait(0.2.Seconds());
        // This second call falls within the first pop and must be ignored. At 0.55 seconds the
        // first pop is over and the scale is 1 again; had it started anew, the icon would be only
        // 0.35 seconds into a pop.
        indicator.TweenCoinIcon();
        game.Wait(0.35.Seconds());
        Assert.Equal(1, icon.LocalScale.X, 0.01f);

        // Once a pop has ended a new one may start, and a quarter of a second in it stands at its
        // peak of 1.25.
        indicator.TweenCoinIcon();
        game.Wait(0.25.Seconds());
        Assert.Equal(1.25f, icon.LocalScale.X, 0.01f);
    }

    [Fact]
    public void APopCutShortLetsTheNextLandingPopAgain()
    {
        using var game = Game.Start();
        var indicator = StatsIndicatorWindow.Instance;
        var icon = indicator.CoinIconTransform;
        indicator.TweenCoinIcon();
        game.Wait(0.1.Seconds());
        // Ends the pop from outside, before it could finish by itself. The scale is set back by
        // hand, so the 1.25 below can only come from a new pop, which shows that the indicator
        // does not still take the old one to be running.
        Tween.Cancel(icon);
        icon.LocalScale = Vector3.One;

        indicator.TweenCoinIcon();
        game.Wait(0.25.Seconds());
        Assert.Equal(1.25f, icon.LocalScale.X, 0.01f);
    }
}
