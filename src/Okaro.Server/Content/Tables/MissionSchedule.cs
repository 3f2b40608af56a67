namespace Okaro.Server.Content;

/// <summary>The global missions take turns for ever, each followed by a pause, so that one runs at a time.</summary>
public sealed class MissionSchedule
{
    private readonly double duration;
    private readonly double period;

    internal MissionSchedule(ContentNode schedule, TextTable texts)
    {
        schedule.Map.Allowing("days", "pauseDays", "M");
        Missions = [.. schedule.ItemsOf("M").Select(mission => new MissionRules(mission, texts))];
        if (Missions.Count == 0)
            return;
        duration = schedule["days"].Positive * Moment.Day;
        period = duration + (schedule.Optional("pauseDays")?.Count ?? 0) * Moment.Day;
    }

    public IReadOnlyList<MissionRules> Missions { get; }

    public MissionRun? RunningAt(double time) => Turn(time, ahead: 0) is { } run && time < run.Finish ? run : null;

    /// <summary>The turn that started last, whether or not it has finished.</summary>
    public MissionRun? LatestAt(double time) => Turn(time, ahead: 0);

    public MissionRun? NextAfter(double time) => Turn(time, ahead: 1);

    private MissionRun? Turn(double time, int ahead)
    {
        if (Missions.Count == 0)
            return null;
        var turn = (int)(time / period) + ahead;
        return new MissionRun(turn + 1, Missions[turn % Missions.Count], turn * period, turn * period + duration);
    }
}
