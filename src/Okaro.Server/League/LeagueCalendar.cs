namespace Okaro.Server.League;

/// <summary>The seasons of the league, which follow each other for ever on the server's clock, and what each asks.</summary>
internal sealed class LeagueCalendar(LeagueRules rules, LeagueDraw draw)
{
    private const int MaxChestRewards = LeagueRules.MaxChestRewards;

    public LeagueRules Rules => rules;

    /// <summary>The season that a time falls in, while it runs or while it is settled.</summary>
    public LeagueSeason At(double time) => Season(NumberAt(rules, time));

    public static int NumberAt(LeagueRules rules, double time) => (int)Math.Floor(time / rules.Period);

    /// <summary>The last season whose giving has ended by then.</summary>
    public static int LastEndedAt(LeagueRules rules, double time)
    {
        var number = NumberAt(rules, time);
        return time >= number * rules.Period + rules.Running ? number : number - 1;
    }

    public LeagueSeason Season(int number)
    {
        var start = number * rules.Period;
        var goods = draw.Distinct(number, "goods", rules.TaskCount, rules.Goods.Count);
        List<LeagueTask> tasks = [];
        var threshold = 0;
        foreach (var (index, good) in goods.Select((place, index) => (index, rules.Goods[place])))
        {
            var minimum = (int)Math.Round(good.Score * rules.Share);
            threshold += minimum;
            var id = number * LeagueSeason.MaxTasks + index;
            tasks.Add(
                new LeagueTask(index, id, good.Item, good.Count, good.Score, minimum, threshold, Chest(number, index))
            );
        }
        return new LeagueSeason(number, start, start + rules.Running, start + rules.Period, tasks);
    }

    /// <summary>One to three different rewards.</summary>
    private RewardInfo[] Chest(int season, int task)
    {
        var size = 1 + draw.Pick(season, "chest size", MaxChestRewards, task);
        var places = draw.Distinct(season, FormattableString.Invariant($"chest {task}"), size, rules.Chests.Count);
        return [.. places.Select(place => rules.Chests[place])];
    }
}
