/*
 * Walks one chain of two achievement tiers through counting and claiming, in memory and without a
 * server.
 */
using Okaro.Logic.CostRewardSystem;
using Okaro.Server.Content;
using Okaro.Server.Progression;

namespace Okaro.Server.Tests;

public class AchievementLogTests
{
    [Fact]
    public void AChainIsClimbedInOrderAndEachTierClaimedOnce()
    {
        var chain = new AchievementRules(4, [new(1, 2, RewardInfo.OfGems(1)), new(2, 5, RewardInfo.OfGems(2))]);
        var log = new AchievementLog(new Dictionary<int, AchievementRules> { [4] = chain }, []);

        Assert.False(log.Count(4, 2, 1));
        Assert.False(log.Claim(4, 1));
        // Tier 1 needs two, so of the nine counted only two are kept; the surplus does not pass to
        // tier 2, which then starts from its own one.
        Assert.True(log.Count(4, 1, 9));
        Assert.True(log.Count(4, 2, 1));
        Assert.True(log.Claim(4, 1));
        Assert.False(log.Claim(4, 1));
        Assert.Equal("""{"T":[{"ID":4,"A":[{"ID":1,"DC":2,"IRC":true},{"ID":2,"DC":1,"IRC":false}]}]}""", log.ToJson());
    }
}
