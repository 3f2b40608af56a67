/*
 * Turns one chain of the content tree into an id and a list of tiers, which is searched by tier
 * id.
 */
namespace Okaro.Server.Content;

/// <summary>A chain of achievements, which are reached one after another.</summary>
public sealed record AchievementRules(int Id, IReadOnlyList<AchievementRules.Tier> Tiers)
{
    public sealed record Tier(int Id, uint Count, RewardInfo Reward);

    /// <summary>
    /// Null when the chain has no such tier, so callers must test the result.
    /// </summary>
    public Tier? FindTier(int id) => Tiers.FirstOrDefault(tier => tier.Id == id);

    internal static AchievementRules Read(ContentNode chain) =>
        new(chain["ID"].Int, [.. chain["A"].Items.ById(ReadTier, tier => tier.Id).Values]);

    private static Tier ReadTier(ContentNode tier) =>
        new(tier["ID"].Int, tier["C"].Count, tier["R"].Read(RewardInfo.Read));
}
