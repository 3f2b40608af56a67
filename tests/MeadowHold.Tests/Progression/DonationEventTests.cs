/*
 * Plays the donation events through their windows, from the list of events to the personal and
 * global goals and their rewards. Open leads from the farm to one event's window, and DonateAs
 * adds other players' gifts over connections of their own, using the event that this window holds.
 * A window must therefore have shown an event before DonateAs or TapAgain is called. Request
 * counts show what the client really sent, where the screen alone would not tell.
 */
using Okaro.Engine.UI;
using Okaro.Server.Tests;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Progression;

/// <summary>The served events. The clock starts ten hours into a harvest festival, and a feast follows it.</summary>
public sealed class DonationEventTests
{
    private const string Donate = "Donate_In_Global_Mission";

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ThePlayerHoldsPlusDonatesAndClaimsAReachedStep(string language)
    {
        using var game = Game.Start(player => player.Level(5).Item("Wheat", 27), language);
        // Read from the barn instead of assumed to be 27, so the sums below hold whatever else the
        // player starts with.
        var wheat = game.CountOf("Wheat");
        game.Tap("Events_Button");
        game.Wait(1.Seconds());
        game.Screenshot("events");
        // The festival ends as the feast starts, so both count to one moment, in its two largest units.
        var left = language == "fa" ? "6 روز و 13 ساعت" : "6d 13h";
        Assert.Equal((left, left), (game.TextOf("RemainTimeText"), game.TextOf("StartTimeText")));
        game.Tap("OpenEventButton");
        Assert.Equal(("x0", UIText.Count(0, 20)), (game.TextOf("DonateCountText"), game.TextOf("GoalCountText")));
        Assert.Equal(left, game.TextOf("EventRemainTimeP"));

        // Held long enough to run into the limit, which is the amount owned. One step down then
        // leaves a single wheat in the barn after the donation.
        game.Hold("IncreaseButton", 3.Seconds());
        Assert.Equal($"x{wheat}", game.TextOf("DonateCountText"));
        game.Tap("DecreaseButton");
        game.Tap("DonateButton");
        game.Wait(1.Seconds());
        // The donation passes the first goal of 20, so the bar goes on to the next step at 60 and
        // keeps the whole amount given.
        Assert.Equal(
            (1u, "x0", UIText.Count(wheat - 1, 60)),
            (game.CountOf("Wheat"), game.TextOf("DonateCountText"), game.TextOf("GoalCountText"))
        );
        Assert.Single(game.FindAll("UnknownState"));
        game.Screenshot("donation-personal");

        var coins = game.Coins;

        // A second tap that comes before the answer must not be paid as well.
        game.Find("ClaimGoalButton").Get<Button>()!.Clicked.Add(TapAgain);
        game.Tap("ClaimGoalButton");
        game.Wait(1.Seconds());
        Assert.Equal((coins + 80, 1), (game.Coins, game.Requests.Count("Claim_Global_Mission_Step_Reward")));
        Assert.True(game.Shows("GoalClaimedTick"));

        Array.ForEach(
            [("Mahsa", 120u), ("بهرام", 64u), ("Old Tom", 9u)],
            donor => DonateAs(game, donor.Item1, donor.Item2)
        );
        game.Tap("DonationEventWindow/CloseButton");
        Open(game, row: 0);
        game.Tap("GlobalTab");
        game.Wait(1.Seconds());
        // The three donors give 120 + 64 + 9 = 193 and the player gave wheat - 1, which makes
        // wheat + 192 in all. The player and the donors fill four ranks, of which three carry a
        // cup.
        Assert.Equal(UIText.Count(wheat + 192, 400), game.TextOf("TotalDonatedText"));
        Assert.Equal((4, 3), (game.FindAll("RankText").Count, game.FindAll("CupIcon").Count));
        Assert.True(game.Shows("NotReadyToJoinGlobalPanel"));
        game.Screenshot("donation-global");

        game.Tap("DonationEventWindow/CloseButton");
        Assert.True(MainMenuWindow.Instance.isOpen);
        game.AssertServerAgrees();
    }

    [Fact]
    public void TheNextEventStartsAsOneEndsAndEachRowOpensItsOwn()
    {
        using var game = Game.Start(player => player.Level(5).BarnStep(4).Item("Wheat", 62).Item("Bread", 1));
        Open(game, row: 0);
        // All wheat but one is donated. The one kept back is there to be offered once the festival
        // has ended, so that an empty barn is not what stops that donation.
        game.Hold("IncreaseButton", 4.Seconds());
        game.Tap("DecreaseButton");
        game.Tap("DonateButton");
        // This gift alone reaches the global goal of 400, which the global reward claimed later
        // depends on.
        DonateAs(game, "Mahsa", 400);
        game.Tap("DonationEventWindow/CloseButton");

        game.Wait(1.Seconds());
        game.Tap("Events_Button");
        // The list stays open while the days pass, so it has to change from one row to two without
        // being opened again.
        game.Wait(7.Days());
        game.WaitUntil(() => game.FindAll("OpenEventButton").Count == 2);
        Assert.Single(game.FindAll("EventFinishedText"));
        game.Tap("EventsWindow/CloseButton");

        // The event that has ended moves down to row 1, and the new one takes row 0.
        Open(game, row: 1);
        Assert.Equal("Harvest Festival", game.TextOf("DonationEventWindow/TitleText"));
        // Clears the record of the donation made before the end, so the count of 0 below speaks of
        // these taps only.
        game.Requests.Forget();
        game.Tap("IncreaseButton");
        game.Tap("DonateButton");
        Assert.Equal(0, game.Requests.Count(Donate));
        var gems = game.Gems;
        game.Tap("GlobalTab");
        game.Tap("ClaimGlobalRewardButton");
        Assert.Equal(gems + 10, game.Gems);
        game.Tap("DonationEventWindow/CloseButton");

        Open(game, row: 0);
        Assert.True(game.Shows("GlobalPanel"));
        game.Tap("PersonalTab");
        game.Tap("IncreaseButton");
        game.Tap("DonateButton");
        Assert.Equal(0u, game.CountOf("Bread"));
        game.AssertServerAgrees();
    }

    [Fact]
    public void WithoutEventsTheListSaysSoAndTheDonationWindowCloses()
    {
        using var game = Game.Start(player => player.Level(5));
        Open(game, row: 0);
        // From here on the server's answer holds no events. Nothing is tapped, so the window has
        // to learn of it and close by itself within the time given.
        game.Requests.Answer("Get_Global_Mission_Info", 0, """{"M":[]}""");
        game.WaitUntil(() => !DonationEventWindow.Instance.IsOpen, within: 31.Seconds());
        game.Wait(1.Seconds());

        game.Tap("Events_Button");
        Assert.True(game.Shows("NotEventPanel") && !game.Shows("OpenEventButton"));
    }

    /// <summary>
    /// Stands in for a second tap on the first step's claim button by calling the handler directly.
    /// The event data must already be loaded.
    /// </summary>
    private static void TapAgain() =>
        DonationEventWindow.Instance.OnClaimPersonalGoalRewardClick(
            null!,
            DonationEventWindow.Instance.eventData!.Steps![0]
        );

    /// <summary>
    /// Starts from the farm with no window open. Rows count from 0 at the top of the list.
    /// </summary>
    private static void Open(Game game, int row)
    {
        game.Wait(1.Seconds());
        game.Tap("Events_Button");
        game.Tap(game.FindAll("OpenEventButton")[row]);
    }

    /// <summary>
    /// Registers the donor and fills the barn before connecting, then signs in, as the donation is
    /// made in that player's name. The gift is always wheat, so the open event must be one that
    /// takes it.
    /// </summary>
    private static void DonateAs(Game game, string name, uint count)
    {
        var id = game.Server.Register(name);
        game.Server.Arrange(id, player => player.Name(name).Item("Wheat", count));
        using var peer = WirePeer.Connect(game.Port);
        peer.Call("Authenticate_User", name, 0, 6, 524338u, 0, 0, 0u);
        peer.Call(Donate, id, DonationEventWindow.Instance.eventData!.ID, count);
    }
}
