namespace Okaro.Server.Content;

/// <summary>Coins, gems, experience and a count of any one good.</summary>
public sealed record GrantAmounts(long Coins, long Gems, long Experience, long Items)
{
    public static readonly GrantAmounts None = new(0, 0, 0, 0);

    public GrantAmounts Plus(GrantAmounts other) =>
        new(Coins + other.Coins, Gems + other.Gems, Experience + other.Experience, Items + other.Items);

    public GrantAmounts AtLeast(GrantAmounts other) =>
        new(
            Math.Max(Coins, other.Coins),
            Math.Max(Gems, other.Gems),
            Math.Max(Experience, other.Experience),
            Math.Max(Items, other.Items)
        );

    /// <summary>The amounts of a reward as content writes it: "SC", "HC", "XP" and lines of "C" under "II".</summary>
    internal static GrantAmounts Of(ContentNode reward, Func<long, long, long> items) =>
        new(
            reward.Map.Optional("SC")?.Int ?? 0,
            reward.Map.Optional("HC")?.Int ?? 0,
            reward.Map.Optional("XP")?.Int ?? 0,
            reward.ItemsOf("II").Select(line => (long)line["C"].Int).Aggregate(0L, items)
        );
}
