namespace Okaro.Server.Content;

/// <summary>How the clans' league runs: the length of a season, what its tasks may ask, what chests hold, the tiers.</summary>
public sealed class LeagueRules
{
    public const int MaxChestRewards = 3;
    public const int TierCount = 3;
    private const double Hour = 3600;

    internal LeagueRules(ContentNode league)
    {
        league.Map.Allowing("building", "days", "settleHours", "tasks", "share", "tiers", "goods", "chests");
        Building = league.Optional("building")?.Int;
        Running = league["days"].Positive * Moment.Day;
        Settling = league["settleHours"].Positive * Hour;
        Goods = [.. league.ItemsOf("goods").Select(ReadGood)];
        TaskCount = league["tasks"].Positive;
        if (TaskCount > Goods.Count)
            throw league["tasks"].Fault($"a season cannot ask for more tasks than there are goods ({Goods.Count})");
        Share = league["share"].Number;
        if (Share is <= 0 or > 1)
            throw league["share"].Fault("the share is above 0 and at most 1");
        Tiers = [.. league.ItemsOf("tiers").Select(tier => new Tier(tier["min"].Count, tier["max"].Count))];
        if (Tiers.Count != TierCount || Tiers[0].Min != 0)
            throw league["tiers"].Fault($"there are {TierCount} tiers, and the first starts at 0");
        Chests = [.. league.ItemsOf("chests").Select(chest => chest.Read(RewardInfo.Read))];
        if (Chests.Count < MaxChestRewards)
            throw league["chests"].Fault($"a chest draws from at least {MaxChestRewards} rewards");
    }

    /// <summary>What a task may ask for, and what it is worth to the clan once done.</summary>
    public sealed record Good(int Item, int Count, int Score);

    /// <summary>The band of lasting scores that make a tier.</summary>
    public sealed record Tier(uint Min, uint Max);

    /// <summary>The league's building, from whose level a member may give; none gates nothing.</summary>
    public int? Building { get; }

    /// <summary>Seconds in which the clans give.</summary>
    public double Running { get; }

    /// <summary>Seconds after the giving in which the season shows as finished; then the next one starts.</summary>
    public double Settling { get; }

    public double Period => Running + Settling;
    public int TaskCount { get; }

    /// <summary>The part of each task's score that a member must have earned, over the tasks so far, for its chest.</summary>
    public double Share { get; }

    public IReadOnlyList<Good> Goods { get; }
    public IReadOnlyList<Tier> Tiers { get; }
    public IReadOnlyList<RewardInfo> Chests { get; }

    /// <summary>The tier of a clan of that lasting score.</summary>
    public int TierOf(long score) => Tiers.Count(tier => score >= tier.Min) - 1;

    private static Good ReadGood(ContentNode good) => new(good["IID"].Int, good["IC"].Positive, good["S"].Positive);
}
