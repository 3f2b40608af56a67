/*
 * Checks two rewards that depend on the calendar: the daily chest and the subscription calendar.
 * In both, GetReward comes first and ClaimReward then sends the claim, whose callbacks Ask returns
 * as text. Time is moved by restarting the game after an absence or by waiting inside it. Chest
 * and Calendar are looked up on each use, so they follow the game across restarts.
 */
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using VGOEvents = Okaro.Logic.VGOSystem.Events;

namespace Okaro.Client.Tests.Producers;

public class ChestTests : FarmTest
{
    private VBehaviorDailyReward Chest => Of<VBehaviorDailyReward>("Chest");
    private VBehaviorSubscriptionReward Calendar => Of<VBehaviorSubscriptionReward>("Calendar");

    [Fact]
    public void TheChestOpensOnceADayAndStartsOverAtItsEndAndAfterAMissedDay()
    {
        Start();
        // The chest has two days, 0 and 1. One day away moves 0 to 1 and then wraps 1 to 0; two
        // days away after day 0 give 0 again instead of 1.
        foreach (var (daysAway, expectedDay) in new[] { (0, 0u), (1, 1u), (1, 0u), (2, 0u), (1, 1u) })
        {
            Game.Restart(away: TimeSpan.FromDays(daysAway));
            Game.AssertServerAgrees();
            var coins = Game.Coins;
            Assert.True(Chest.IsDailyRewardAvalaible);
            Chest.GetReward();
            Assert.Equal("approved", Ask(Chest.ClaimReward));
            Assert.Equal(expectedDay, Game.Requests.Arguments("Claim_Daily_Reward")[^1][2]);

            Assert.False(Chest.IsDailyRewardAvalaible);
            Chest.GetReward();
            // A second claim on the same day runs neither callback, and the coins rise by 10 just
            // once.
            Assert.Equal("", Ask(Chest.ClaimReward));
            Assert.Equal(coins + 10, Game.Coins);
            AssertAgreesAlsoAfterRestart();
            Assert.False(Chest.IsDailyRewardAvalaible);
        }
    }

    [Fact]
    public void EachPartOfADayComesByItsOwnChance()
    {
        Start();
        var draws = Enumerable.Range(0, 200).Select(_ => Chest.Days![1].GetReward()!).ToList();

        Assert.Equal([10u], draws.Select(draw => draw.SoftCurrency.Amount).Distinct());
        // Gems and items each come in two variants; all 2 x 2 = 4 pairings must turn up, which a
        // single shared roll for both could not give.
        Assert.Equal(4, draws.DistinctBy(draw => (draw.HardCurrency.Amount, draw.Items!.Length)).Count());
        Assert.Equal(0u, Chest.Days![0].GetReward()!.HardCurrency.Amount);
    }

    [Fact]
    public void TheCalendarRunsFromItsActivationAndCanBeGrantedAgainAfterItsEnd()
    {
        Start();
        Assert.Equal("rejected", Ask(Calendar.ClaimReward));
        Grant();
        Assert.Equal("approved", Claim());
        // A grant while the calendar runs does not reopen the day that was just claimed.
        Grant();
        Assert.Equal("rejected", Claim());
        AssertAgreesAlsoAfterRestart();

        Game.Restart(away: 24.Hours());
        Assert.False(Calendar.IsSubscriptionRewardAvalaible);

        // It is open from midnight, and its day turns while the player is there.
        Game.Restart(away: 20.Hours());
        // 24 + 20 = 44 hours after the grant the index is 1. Five more hours pass 48 and turn it
        // to 2, so the middle day stays unclaimed.
        Assert.Equal(1u, Calendar.DayIndex);
        Game.Wait(5.Hours());
        Assert.Equal("approved", Claim());
        Assert.Equal([true, false, true], Calendar.ClaimedArray!);
        Assert.Equal(26u, Game.Gems);
        Game.AssertServerAgrees();

        Game.Restart(away: 48.Hours());
        Assert.False(Calendar.IsSubscriptionRewardAvalaible);
        Grant();
        Assert.Equal("approved", Claim());
        AssertAgreesAlsoAfterRestart();
    }

    private void Grant() =>
        Ask((_, _) => EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_SUBSCRIPTION_REWARD_PACK_ACTIVATED));

    private string Claim()
    {
        Calendar.GetReward();
        return Ask(Calendar.ClaimReward);
    }
}
