/*
 * Plays the daily chest, both in its own window and as a row of the currency window, and the gift
 * chest with its seven-day calendar. A test taps the chest on the farm, opens it through Reveal,
 * claims, and then reads the purse, the claimed marks and today's label from TodaysDay. Both
 * windows use the same node names for their open and claim buttons, so Reveal serves either, and a
 * window's name is put before the path where one must be told from the other. Restarts with time
 * away move the game to the next day.
 */
using MeadowHold.Tests.Production;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;

namespace MeadowHold.Tests.Commerce;

public sealed class DailyChestTests
{
    /// <summary>
    /// In the store the chest is a row of the list: scrolled half out at the list's foot or at its head, nothing of it
    /// is drawn or touched outside the list, over the store's frame or over the quest's card below.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes.BothEnds), MemberType = typeof(Shapes))]
    public void InTheStoreTheChestStaysInsideTheListWhereverItIsScrolled(string language, int width, int height)
    {
        using var game = Game.Start(player => player.Level(2), language);
        // The shape is set before the window opens, so the list is laid out for it.
        Screen.TakeShapeOf(width, height);
        // The coin button scrolls the list to the coin row, which leaves the chest's row cut at
        // the list's foot. The assertion below makes sure of that, since a row wholly inside would
        // prove nothing.
        game.Tap("CoinResource_Image");
        game.Wait(3.Seconds());
        var (list, chest) = (GetMoreCurrencyWindow.Instance.MaskPanel, game.Find("DailyRewardWindow/Chest"));
        Assert.True(
            Canvas.ScreenRectOf(chest).Y < Canvas.ScreenRectOf(list).Y,
            "the chest's row is not cut at the foot"
        );
        game.Screenshot($"currency-chest-below-{width}x{height}");
        AssertNothingOutside(list, DailyRewardWindow.Instance.Node);

        // Scrolls a notch at a time until the chest's top edge passes the list's top edge, and
        // gives up after 12 notches. Y is the lower edge and YMax the upper one.
        for (var notch = 0; notch < 12 && Canvas.ScreenRectOf(chest).YMax <= Canvas.ScreenRectOf(list).YMax; notch++)
            game.Wheel(-1, over: list);
        // The chest's lower edge must still be below the list's top; were the whole row gone, the
        // check that follows would pass without testing anything.
        Assert.True(Canvas.ScreenRectOf(chest).Y < Canvas.ScreenRectOf(list).YMax, "the chest's row scrolled away");
        game.Screenshot($"currency-chest-above-{width}x{height}");
        AssertNothingOutside(list, DailyRewardWindow.Instance.Node);
    }

    /// <summary>
    /// Casts a ray at 41 by 41 points spread over the whole screen, edges included, and fails when
    /// one outside the list hits a graphic of the part.
    /// </summary>
    private static void AssertNothingOutside(Node list, Node part)
    {
        var inside = Canvas.ScreenRectOf(list);
        var hits = new List<UIHit>();
        const int Steps = 40;
        for (var i = 0; i <= Steps; i++)
        for (var j = 0; j <= Steps; j++)
        {
            // For i = 20 and j = 10 the point lies at half the width and a quarter of the height.
            var point = Screen.Size * new Vector2(i, j) / Steps;
            if (inside.Contains(point))
                continue;
            // One list serves all the points, so it is emptied before each cast, and a hit at one
            // point cannot be blamed on the next.
            hits.Clear();
            EventSystem.RaycastAll(point, hits);
            Assert.False(
                hits.Any(hit => hit.Graphic.Node.IsWithin(part)),
                $"the chest shows at {point}, outside {inside}"
            );
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheChestRevealsItsRewardAndThenCountsDownToMidnight(string language)
    {
        // With no coins at the start, the purse after the claim is the reward itself and can be
        // compared with the text on the card.
        using var game = Game.Start(player => player.Level(2).Coins(0), language);
        game.Tap(game.Object("DailyChest"));
        Assert.Equal(0, TodaysDay(game, "DailyRewardWindow"));
        Reveal(game);
        game.Screenshot("daily-reward-open");
        // Read before the claim, while the card is still open. A card that says X250 must leave
        // 250 coins in the purse.
        var shownCoins = game.TextOf("RewardsChildPanel/CountsText");
        game.Tap("ClaimButton");
        Assert.Equal(shownCoins, $"X{game.Coins}");

        // The countdown is a clock of hours, minutes and seconds.
        var untilMidnight = (TimeSpan.FromDays(1) - game.Clock.GetUtcNow().TimeOfDay).TotalSeconds;
        // The clock may move on between reading the label and working out the time, so five
        // neighbouring seconds are accepted: with 3600 left, 3601 down to 3597. Midnight is that
        // of UTC.
        Assert.Contains(
            game.TextOf("TimeReminder"),
            new[] { -1, 0, 1, 2, 3 }.Select(late => (untilMidnight - late).FormatTime())
        );
        Assert.Single(game.FindAll("RewardsPanel/IsClaimed"));
        game.Wait(7.Seconds());
        game.Tap("OpenChestButton");
        game.AssertToast("daily.tomorrow");
        game.Screenshot("daily-reward");
        game.AssertServerAgrees();

        // The next day it is opened in the currency window, and after that by itself again.
        game.Restart(away: 24.Hours());
        // The same chest is opened here as a row of the store, and the farm's own window must then
        // show both days claimed, as the two share one state.
        GetMoreCurrencyWindow.Instance.Show();
        game.Wait(2.Seconds());
        game.Screenshot("currency-daily");
        Reveal(game);
        game.Tap("GetMoreCurrencyWindow/ClaimButton");
        game.Tap("GetMoreCurrencyWindow/CloseButton");
        game.Tap(game.Object("DailyChest"));
        Assert.Equal(2, game.FindAll("RewardsPanel/IsClaimed").Count);
        Assert.Equal(1, TodaysDay(game, "DailyRewardWindow"));
        game.Tap("DailyRewardWindow/CloseButton");
        Assert.False(game.Shows<DailyRewardWindow>());
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void BelowItsLevelTheChestStaysShut(string language)
    {
        using var game = Game.Start(language: language);
        game.Tap(game.Object("DailyChest"));
        game.Tap("OpenChestButton");
        Assert.Contains("2", game.TextOf("NeedMoreLevelWindow/DescriptionText"));
        game.Screenshot("need-more-level");
        game.Tap("OkButton");
        // Leaves time for an opening to run its course, so that a claim button that came late
        // would be noticed.
        game.Wait(4.Seconds());
        Assert.False(game.Shows("ClaimButton"));
    }

    [Fact]
    public void AnOpeningThatWasLeftDoesNotGoOnAndAFullBarnLosesNoGift()
    {
        // 500 wheat overfills the barn, so the gift at the end has to be added beyond its room.
        using var game = Game.Start(player => player.Level(2).Item("Wheat", 500));
        game.Tap(game.Object("DailyChest"));
        game.Tap("OpenChestButton");
        // Leaves while the chest is still opening. After coming back and waiting, no claim button
        // may appear by itself; the chest has to be opened anew through Reveal, and still gives
        // its gift.
        game.Tap("DailyRewardWindow/CloseButton");
        game.Tap(game.Object("DailyChest"));
        game.Wait(4.Seconds());
        Assert.False(game.Shows("ClaimButton"));

        Reveal(game);
        game.Tap("ClaimButton");
        Assert.Equal(2u, game.CountOf("BlueLotus"));
        game.AssertServerAgrees();
    }

    /// <summary>
    /// The open button has two uses here: the first tap starts the week and sends the activation,
    /// and only later taps open a day's gift. ClaimText changes from start to open in between.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheGiftChestStartsAWeekForFreeAndOpensOnceADayWhileItRuns(string language)
    {
        using var game = Game.Start(player => player.Level(2), language);
        game.Tap(game.Object("GiftChest"));
        Assert.Equal(7, game.FindAll("SubscriptionRewardWindow/RewardsPanel/DayText").Count);
        Assert.Equal(UIText.Of("subscription.start"), game.TextOf("SubscriptionRewardWindow/ClaimText"));
        Assert.Equal(UIText.Of("subscription.offer"), game.TextOf("SubscriptionRewardWindow/Description Text"));
        game.Screenshot("subscription-calendar");
        game.Tap("OpenChestButton");
        Assert.Equal(1, game.Requests.Count("Activate_Subscription_Reward"));
        Assert.Equal(UIText.Of("daily.open"), game.TextOf("SubscriptionRewardWindow/ClaimText"));
        game.Tap("SubscriptionRewardWindow/CloseButton");

        game.Tap(game.Object("GiftChest"));
        Reveal(game);
        game.Screenshot("subscription-gift");
        // Taken after the reveal and before the claim, because the starting stock is not arranged
        // here and only the growth can be checked.
        var (planks, gems) = (game.CountOf("Plank"), game.Gems);
        game.Tap("ClaimButton");
        Assert.True(game.CountOf("Plank") > planks && game.Gems > gems);
        Assert.Single(game.FindAll("SubscriptionRewardWindow/RewardsPanel/IsClaimed"));
        Assert.False(game.Find("OpenChestButton").Get<UIButton>()!.Interactable);
        // The button is no longer interactable, yet a tap on it still has to be answered with the
        // reason.
        game.Tap("OpenChestButton");
        game.AssertToast("subscription.tomorrow");
        game.Screenshot("subscription-claimed");
        game.AssertServerAgrees();

        // The next day's gift waits a day longer, and the claimed day is still marked after a restart.
        game.Restart(away: 24.Hours());
        game.Tap(game.Object("GiftChest"));
        Assert.Single(game.FindAll("SubscriptionRewardWindow/RewardsPanel/IsClaimed"));
        // Index 1 is the second day: the label moves on with the date even while the chest stays
        // closed.
        Assert.Equal(1, TodaysDay(game, "SubscriptionRewardWindow"));
        Assert.False(game.Find("OpenChestButton").Get<UIButton>()!.Interactable);
    }

    /// <summary>Which of the window's days is labelled as today's; -1 when none is.</summary>
    private static int TodaysDay(Game game, string window)
    {
        // Gives the labels a moment to be filled in after the window opens.
        game.Wait(0.2.Seconds());
        var labels = game.FindAll(window + "/RewardsPanel/DayText").Select(day => day.GetInChildren<TextView>()!.Text);
        return labels.ToList().IndexOf(UIText.Of("daily.today_label"));
    }

    /// <summary>
    /// Opens the chest and waits until the claim button can really be pressed, not only seen. Shows
    /// is asked first, so Find runs only once the button is there.
    /// </summary>
    private static void Reveal(Game game)
    {
        game.Tap("OpenChestButton");
        game.WaitUntil(() => game.Shows("ClaimButton") && game.Find("ClaimButton").Get<UIButton>()!.Interactable);
    }
}
