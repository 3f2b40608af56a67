namespace Okaro.Server.League;

/// <summary>The chests that members have earned: drawn once, when earned, and claimed once.</summary>
internal sealed class LeagueRewards(Database database, LeagueLedger ledger, LeagueDraw draw)
{
    /// <summary>Draws and stores the chests that these members of the clan have earned by now and not yet been given.</summary>
    public void Award(LeagueSeason season, long clan, IEnumerable<long> players)
    {
        var done = ledger.Progress(season, clan).Where(progress => progress.IsDone).Select(progress => progress.Task);
        var scores = ledger.Scores(season, clan);
        foreach (var player in players)
        {
            var score = scores.GetValueOrDefault(player);
            foreach (var task in done.Where(task => score >= task.Threshold))
                Store(season, player, task);
        }
    }

    /// <summary>The rewards that wait for the player, by task; null where none does.</summary>
    public RewardInfo?[] Waiting(LeagueSeason season, long player)
    {
        var waiting = database
            .Rows(
                "SELECT task, reward FROM league_rewards WHERE season = $1 AND player = $2 AND claimed = 0",
                row => (Task: row.GetInt32(0), Reward: row.GetString(1)),
                season.Number,
                player
            )
            .ToDictionary(row => row.Task, row => row.Reward);
        return [.. season.Tasks.Select(task => waiting.TryGetValue(task.Index, out var text) ? Read(text) : null)];
    }

    /// <summary>The reward's text, empty when none waits.</summary>
    public string WaitingFor(LeagueSeason season, long player, LeagueTask task) =>
        database.Text(
            "SELECT reward FROM league_rewards WHERE season = $1 AND player = $2 AND task = $3 AND claimed = 0",
            season.Number,
            player,
            task.Index
        ) ?? "";

    public bool Claim(LeagueSeason season, long player, LeagueTask task) =>
        database.Execute(
            "UPDATE league_rewards SET claimed = 1 WHERE season = $1 AND player = $2 AND task = $3 AND claimed = 0",
            season.Number,
            player,
            task.Index
        ) == 1;

    private void Store(LeagueSeason season, long player, LeagueTask task)
    {
        var won = task.Chest[
            draw.Pick(season.Number, "chest won", task.Chest.Count, player * LeagueSeason.MaxTasks + task.Index)
        ];
        database.Execute(
            "INSERT INTO league_rewards (season, player, task, reward) VALUES ($1, $2, $3, $4) ON CONFLICT DO NOTHING",
            season.Number,
            player,
            task.Index,
            won.ToString()
        );
    }

    private static RewardInfo Read(string text) => RewardInfo.Parse(text)!;
}
