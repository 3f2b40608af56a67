namespace Okaro.Server.Content;

/// <summary>The global missions take turns for ever, one at a time, with or without a pause between.</summary>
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

    /// <summary>The turn that started last, and the one before it while that is in its day of grace for claims.</summary>
    public IEnumerable<MissionRun> ClaimableAt(double time)
    {
        if (Turn(time, ahead: 0) is not { } latest)
            yield break;
        yield return latest;
        if (time >= period && Turn(time, ahead: -1) is { } previous && time < previous.Finish + Moment.Day)
            yield return previous;
    }

    public MissionRun? NextAfter(double time) => Turn(time, ahead: 1);

    private MissionRun? Turn(double time, int ahead)
    {
        if (Missions.Count == 0)
            return null;
        var turn = (int)(time / period) + ahead;
        return new MissionRun(turn + 1, Missions[turn % Missions.Count], turn * period, turn * period + duration);
    }
}
