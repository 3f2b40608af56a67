/*
 * Plays the claiming of task chests in the league window, from the tap through the flashing frames
 * to the payment. The first test earns real chests by giving whole tasks, interrupts one claim by
 * closing the window, completes another and checks it again after a relaunch. The second replaces
 * the server's answers with written ones to reach chests that have no picture. Claims are counted
 * by their request, and payment by the change in what the player holds.
 */
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.CostRewardSystem;
using Okaro.Logic.MissionSystem;
using Okaro.Testing;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.League;

/// <summary>Taking the chest of a done task.</summary>
public sealed class LeagueRewardTests
{
    private const string Claim = "Claim_Mission_Reward_Info";

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheChestFlashesThenPaysOnceAndClosingDuringTheFlashesLeavesNoSpinner(string language)
    {
        using var game = LeagueScene.Start(language);
        LeagueScene.Open(game);
        GiveWholeTask(game);
        GiveWholeTask(game);
        game.Tap("RewardsMenuPanel");
        game.Wait(1.Seconds());
        var buttons = game.FindAll("TakeRewardButton").Select(node => node.Get<Button>()!).ToArray();
        // Two tasks were given in full and the third was not, so two chests can be taken.
        Assert.Equal([true, true, false], buttons.Take(3).Select(button => button.Interactable));
        game.Screenshot("league-rewards");

        // Closed during the flashes: no claim, and nothing left spinning.
        game.Tap(buttons[1]);
        game.Wait(1.Seconds());
        game.Tap("MainPanel/CloseButton");
        // The wait outlasts the flashes, so a claim still sent after the window closed would be
        // counted below.
        game.Wait(8.Seconds());
        Assert.Equal((0, false), (game.Requests.Count(Claim), game.Shows("LoadingItem")));

        LeagueScene.Open(game);
        game.Tap("RewardsMenuPanel");
        game.Wait(1.Seconds());
        Assert.False(game.Shows("LoadingItem"));
        // Both must be set up before the tap: the holdings as the sum to compare with, and the
        // counter because it sees only frames that end after it subscribes.
        var (before, flashes) = (Holdings(game), CountFlashes(game));
        var reward = MissionManager.Instance.RewardData!.Rewards![0]!;
        game.Tap(game.FindAll("TakeRewardButton")[0]);
        Assert.False(game.FindAll("TakeRewardButton")[0].Get<Button>()!.Interactable);
        // A second tap during the flashes, on a button already disabled, must not start another
        // claim.
        game.Tap(game.FindAll("TakeRewardButton")[0]);
        game.WaitUntil(() => game.Requests.Count(Claim) == 1, within: 10.Seconds());
        game.Wait(2.Seconds());
        // The last frame to light is the pop of the picture won.
        Assert.InRange(flashes() - 1, 10, 20);
        // Coins, gems and goods are added into one number, so a chest of 50 coins, 2 gems and 3
        // planks must raise it by 55.
        Assert.Equal(
            before
                + reward.SoftCurrency.Amount
                + reward.HardCurrency.Amount
                + (reward.Items?.Sum(line => line.Count) ?? 0),
            Holdings(game)
        );
        Assert.False(game.Shows("LoadingItem"));
        game.Tap(game.FindAll("TakeRewardButton")[0]);
        game.Wait(2.Seconds());
        Assert.Equal(1, game.Requests.Count(Claim));

        game.Kill();
        game.Launch();
        game.ReachFarm();
        game.AssertServerAgrees();
        LeagueScene.Open(game);
        game.Tap("RewardsMenuPanel");
        game.Wait(1.Seconds());
        // The first chest stays taken after the relaunch, while the second, whose claim was broken
        // off, can still be taken.
        Assert.Equal(
            [false, true],
            game.FindAll("TakeRewardButton").Take(2).Select(node => node.Get<Button>()!.Interactable)
        );
    }

    /// <summary>The player alone does each task, and so reaches every share.</summary>
    private static void GiveWholeTask(Game game)
    {
        // The task is read once, before the loop, because the window moves on to the next task
        // after the last gift. The wait at the end lets that happen, so that a second call gives
        // to the following task.
        var task = game.Find<LeagueWindow>().CurrentMission!;
        for (var given = 0; given < task.ItemCount; given++)
            game.Tap("DonateInCurrentMissionButton");
        game.Wait(2.Seconds());
    }

    /// <summary>
    /// Goods a chest may pay beyond the stocked ones have to be named here, or their payment would
    /// not show in the sum.
    /// </summary>
    private static uint Holdings(Game game) =>
        game.Coins
        + game.Gems
        + (uint)LeagueScene.Goods.Concat(["Plank", "Nail", "Rope"]).Sum(good => game.CountOf(good));

    /// <summary>Counts the frames that light up, from now on.</summary>
    private static Func<int> CountFlashes(Game game)
    {
        // The set remembers which frames are lit. A frame that stays lit through many ends of
        // frame counts once, and it counts again only after it has gone dark and been removed.
        var (count, lit) = (0, new HashSet<Node>());
        game.FrameEnded += () =>
        {
            foreach (var frame in new[] { "Border01", "Border02", "Border03" }.SelectMany(game.FindAll))
            {
                if (lit.Add(frame))
                    count++;
            }
            lit.RemoveWhere(frame => !frame.ActiveInHierarchy);
        };
        return () => count;
    }

    /// <summary>
    /// A chest that shows nothing, and a reward of a kind that no picture shows: both are claimed without a pop, and
    /// neither can be claimed again, even when no refresh of the rewards comes.
    /// </summary>
    [Fact]
    public void AChestWithoutPicturesIsClaimedOnceAndDrawsNothing()
    {
        using var game = LeagueScene.Start("en");
        LeagueScene.Open(game);
        var gems = RewardInfo.OfGems(3).ToString();
        // The answers are put in place before the window is reopened, so that opening it reads
        // them. What the chests show and what is paid differ on purpose: each claim is to bring 3
        // gems.
        game.Requests.Answer("Get_Mission_Info", 0, Mission(("""{"R":[]}""", true), ("""{"R":[{"SC":50}]}""", true)));
        game.Requests.Answer("Get_Mission_Reward_Info", 0, $$"""{"R":[{{gems}},{{gems}}]}""");
        game.Requests.Answer(Claim, 0);
        game.Tap("MainPanel/CloseButton");
        LeagueScene.Open(game);
        game.Tap("RewardsMenuPanel");
        game.Wait(1.Seconds());

        game.Requests.Answer("Get_Mission_Reward_Info", 0, "");
        var before = game.Gems;
        // Each row is tapped twice, with time for a whole claim after each tap. Four taps must
        // make two claims and 6 gems.
        foreach (var row in new[] { 0, 1 })
        {
            game.Tap(game.FindAll("TakeRewardButton")[row]);
            game.Wait(9.Seconds());
            game.Tap(game.FindAll("TakeRewardButton")[row]);
            game.Wait(9.Seconds());
        }
        Assert.Equal((2, before + 6, false), (game.Requests.Count(Claim), game.Gems, game.Shows("LoadingItem")));
    }

    /// <summary>
    /// Writes mission data with one entry for each chest, numbered from 1. The chest is itself JSON
    /// held in a string, so it is serialized again to escape its quotes, and the boolean is spelled
    /// out because C# would write it with a capital letter.
    /// </summary>
    private static string Mission(params (string Chest, bool IsDone)[] tasks)
    {
        var written = tasks.Select(
            (task, index) =>
                $$"""{"I":{{index + 1}},"S":10,"IID":168,"IC":2,"MS":1,"DC":2,"ID":{{(task.IsDone ? "true" : "false")}},"CI":{{System.Text.Json.JsonSerializer.Serialize(task.Chest)}}}"""
        );
        return $$"""{"ST":0,"ET":4102444800,"IF":false,"S":[{{string.Join(',', written)}}],"M":[]}""";
    }
}
