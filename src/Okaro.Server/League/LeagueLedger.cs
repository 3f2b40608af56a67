namespace Okaro.Server.League;

/// <summary>What the clans have given to the tasks of a season, and who gave it.</summary>
internal sealed class LeagueLedger(Database database)
{
    /// <summary>Every task of the season for one clan, in order.</summary>
    public List<TaskProgress> Progress(LeagueSeason season, long clan)
    {
        var rows = database
            .Rows(
                "SELECT task, given, done IS NOT NULL FROM league_tasks WHERE season = $1 AND clan = $2",
                row => (Task: row.GetInt32(0), Given: row.GetInt32(1), Done: row.GetBoolean(2)),
                season.Number,
                clan
            )
            .ToDictionary(row => row.Task);
        return
        [
            .. season.Tasks.Select(task =>
                rows.TryGetValue(task.Index, out var row)
                    ? new TaskProgress(task, row.Given, row.Done)
                    : new TaskProgress(task, 0, false)
            ),
        ];
    }

    /// <summary>The first task that the clan has not done.</summary>
    public LeagueTask? Current(LeagueSeason season, long clan) =>
        Progress(season, clan).FirstOrDefault(progress => !progress.IsDone)?.Task;

    /// <summary>Names the clan's row of that task, making it when nobody has given to it yet.</summary>
    public long RowOf(LeagueSeason season, long clan, LeagueTask task)
    {
        database.Execute(
            "INSERT INTO league_tasks (season, clan, task) VALUES ($1, $2, $3) ON CONFLICT DO NOTHING",
            season.Number,
            clan,
            task.Index
        );
        return database
            .Integer(
                "SELECT id FROM league_tasks WHERE season = $1 AND clan = $2 AND task = $3",
                season.Number,
                clan,
                task.Index
            )!
            .Value;
    }

    /// <summary>The season, clan and task of a row, with what it holds; null once the task is done.</summary>
    public (int Season, long Clan, int Task, int Given)? OpenRow(long row) =>
        database
            .Rows(
                "SELECT season, clan, task, given FROM league_tasks WHERE id = $1 AND done IS NULL",
                reader => (reader.GetInt32(0), reader.GetInt64(1), reader.GetInt32(2), reader.GetInt32(3)),
                row
            )
            .Cast<(int, long, int, int)?>()
            .SingleOrDefault();

    /// <summary>Counts one good from the player; true when it was the last that the task asked for.</summary>
    public bool Give(long row, LeagueTask task, long player, double time)
    {
        var (season, clan, _, given) = OpenRow(row)!.Value;
        var isDone = given + 1 >= task.Count;
        database.Execute(
            "UPDATE league_tasks SET given = given + 1, done = $2 WHERE id = $1",
            row,
            isDone ? time : DBNull.Value
        );
        database.Execute(
            """
            INSERT INTO league_gifts (season, clan, player, task, count) VALUES ($1, $2, $3, $4, 1)
            ON CONFLICT DO UPDATE SET count = count + 1
            """,
            season,
            clan,
            player,
            task.Index
        );
        return isDone;
    }

    /// <summary>
    /// Counts the clan's season as it stands: every good given is worth its share of its task, as the window counts
    /// it from the tasks' given counts. The season is finished when nothing is left.
    /// </summary>
    public void Earn(LeagueSeason season, long clan, double time)
    {
        var progress = Progress(season, clan);
        var isFinished = progress.All(task => task.IsDone);
        database.Execute(
            """
            INSERT INTO league_clans (season, clan, earned, reached, finished) VALUES ($1, $2, $3, $4, $5)
            ON CONFLICT DO UPDATE SET earned = $3, reached = $4, finished = $5
            """,
            season.Number,
            clan,
            ScoreOf(progress),
            time,
            isFinished ? time : DBNull.Value
        );
    }

    /// <summary>The goods given to each task at their share of its score, added up and rounded as the window does.</summary>
    private static long ScoreOf(IEnumerable<TaskProgress> progress) =>
        (long)Math.Round(progress.Sum(task => (double)task.Given * task.Task.Score / task.Task.Count));

    /// <summary>What the clan has earned in the season.</summary>
    public long Earned(int season, long clan) =>
        database.Integer("SELECT earned FROM league_clans WHERE season = $1 AND clan = $2", season, clan) ?? 0;

    /// <summary>
    /// Each giver's own score in the clan's season, in whole points: every good given is worth its share of its task,
    /// and what they add up to is rounded down once, for the giver, so that the figure shown is the one a chest asks for.
    /// </summary>
    public Dictionary<long, long> Scores(LeagueSeason season, long clan)
    {
        var gifts = database.Rows(
            "SELECT player, task, count FROM league_gifts WHERE season = $1 AND clan = $2",
            row => (Player: row.GetInt64(0), Task: row.GetInt32(1), Count: row.GetInt32(2)),
            season.Number,
            clan
        );
        return gifts
            .GroupBy(gift => gift.Player)
            .ToDictionary(
                giver => giver.Key,
                giver => WholePoints(giver.Sum(gift => gift.Count * season.Tasks[gift.Task].ScorePerGood))
            );
    }

    /// <summary>Shares of a task's score that make a whole point may fall short of it by a rounding.</summary>
    private static long WholePoints(double score) => (long)Math.Floor(score + 1e-9);

    /// <summary>How many have given to the clan's season.</summary>
    public int GiverCount(int season, long clan) =>
        (int)
            database.Integer(
                "SELECT count(DISTINCT player) FROM league_gifts WHERE season = $1 AND clan = $2",
                season,
                clan
            )!;

    /// <summary>What accounts without a device, the neighbours, have given to the clan's task.</summary>
    public int GivenByNeighbours(int season, long clan, LeagueTask task) =>
        (int)(
            database.Integer(
                """
                SELECT sum(g.count) FROM league_gifts g WHERE g.season = $1 AND g.clan = $2 AND g.task = $3
                AND NOT EXISTS (SELECT 1 FROM devices d WHERE d.player = g.player)
                """,
                season,
                clan,
                task.Index
            ) ?? 0
        );
}
