namespace Okaro.Server.League;

/// <summary>One season of the league: when the clans give, when it has been settled, and the tasks that it asks of every clan.</summary>
/// <param name="Number">Seasons since 1970; it also names the season's mission.</param>
/// <param name="End">From here on nothing is given, and the season is settled.</param>
/// <param name="Next">Here the next season starts.</param>
internal sealed record LeagueSeason(int Number, double Start, double End, double Next, IReadOnlyList<LeagueTask> Tasks)
{
    /// <summary>Task ids are the season's number followed by two digits of the task's place.</summary>
    public const int MaxTasks = 100;

    public bool IsRunningAt(double time) => time < End;

    public int TotalScore => Tasks.Sum(task => task.Score);

    public LeagueTask? Find(int taskId) =>
        taskId / MaxTasks == Number ? Tasks.ElementAtOrDefault(taskId % MaxTasks) : null;
}
