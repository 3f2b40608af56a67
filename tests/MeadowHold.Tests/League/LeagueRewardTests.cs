using Okaro.Engine;
using Okaro.Engine.UI;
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
        Assert.Equal([true, true, false], buttons.Take(3).Select(button => button.Interactable));
        game.Screenshot("league-rewards");

        // Closed during the flashes: no claim, and nothing left spinning.
        game.Tap(buttons[1]);
        game.Wait(1.Seconds());
        game.Tap("MainPanel/CloseButton");
        game.Wait(8.Seconds());
        Assert.Equal((0, false), (game.Requests.Count(Claim), game.Shows("LoadingItem")));

        LeagueScene.Open(game);
        game.Tap("RewardsMenuPanel");
        game.Wait(1.Seconds());
        var (before, flashes) = (Holdings(game), CountFlashes(game));
        var reward = MissionManager.Instance.RewardData!.Rewards![0]!;
        game.Tap(game.FindAll("TakeRewardButton")[0]);
        Assert.False(game.FindAll("TakeRewardButton")[0].Get<Button>()!.Interactable);
        game.Tap(game.FindAll("TakeRewardButton")[0]);
        game.WaitUntil(() => game.Requests.Count(Claim) == 1, within: 10.Seconds());
        game.Wait(2.Seconds());
        // The last frame to light is the pop of the picture won.
        Assert.InRange(flashes() - 1, 10, 20);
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
        Assert.Equal(
            [false, true],
            game.FindAll("TakeRewardButton").Take(2).Select(node => node.Get<Button>()!.Interactable)
        );
    }

    /// <summary>The player alone does each task, and so reaches every share.</summary>
    private static void GiveWholeTask(Game game)
    {
        var task = game.Find<LeagueWindow>().CurrentMission!;
        for (var given = 0; given < task.ItemCount; given++)
            game.Tap("DonateInCurrentMissionButton");
        game.Wait(2.Seconds());
    }

    private static uint Holdings(Game game) =>
        game.Coins
        + game.Gems
        + (uint)LeagueScene.Goods.Concat(["Plank", "Nail", "Rope"]).Sum(good => game.CountOf(good));

    /// <summary>Counts the frames that light up, from now on.</summary>
    private static Func<int> CountFlashes(Game game)
    {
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
}
