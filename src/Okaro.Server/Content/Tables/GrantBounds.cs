namespace Okaro.Server.Content;

/// <summary>
/// How much a client may grant its own player, by the requests that the tutorial and the free rewards use. The wire
/// carries no reason for a grant, so none may be larger than the largest reward that content gives at once, and a day's
/// grants no more than a day of those rewards: every free pack of the store once, and each social page's gems.
/// </summary>
public sealed record GrantBounds(GrantAmounts Single, GrantAmounts Daily)
{
    /// <summary>The pages of the free currency window that each give their gems once.</summary>
    public const int SocialPages = 3;

    private const string StoreSection = "STR";
    private const string SocialReward = "SocialRewardHC";

    internal static GrantBounds Derive(GameContent content)
    {
        var single = content
            .Topics.Values.SelectMany(topic => topic.Descendants())
            .Where(IsReward)
            .Select(reward => GrantAmounts.Of(reward, Math.Max))
            .Aggregate(GrantAmounts.None, (largest, reward) => largest.AtLeast(reward));

        var packs = content
            .Topics["settings"]
            .Find(StoreSection)
            ?.Map.Members.Values.SelectMany(list => list.Items)
            .Select(pack => GrantAmounts.Of(pack["R"], (sum, count) => sum + count))
            .Aggregate(GrantAmounts.None, (total, pack) => total.Plus(pack));
        var social = content.Formulas.Contains(SocialReward)
            ? (long)content.FormulasAt((uint)content.Levels.MaxLevel)(SocialReward, []) * SocialPages
            : 0;
        var daily = (packs ?? GrantAmounts.None).Plus(GrantAmounts.None with { Gems = social });

        // The tutorial's gifts of goods come on top of the store's, and a day may hold one of any reward.
        return new GrantBounds(single, daily.Plus(GrantAmounts.None with { Items = single.Items }).AtLeast(single));
    }

    private static bool IsReward(ContentNode node) =>
        node is ContentMap map
        && map.Members.ContainsKey("SC")
        && map.Members.ContainsKey("HC")
        && map.Members.ContainsKey("XP");
}
