/*
 * Turns one mission node into checked values while the object is built. The property initialisers
 * run in written order, so the first missing key, wrong type or unknown text number ends
 * construction with a fault at its place in the content. ReadSteps adds the rules that concern the
 * list as a whole.
 */
namespace Okaro.Server.Content;

/// <summary>A global mission as it is written; <see cref="MissionSchedule"/> says when it runs.</summary>
public sealed class MissionRules(ContentNode mission, TextTable texts)
{
    public sealed record Step(uint Minimum, bool JoinsGlobal, RewardInfo Reward);

    public TextEntry AnnouncementTitle { get; } = Text(mission["ATV"], texts);
    public TextEntry Announcement { get; } = Text(mission["ADV"], texts);
    public string AnnouncementSprite { get; } = mission["AA"].Text;
    public TextEntry Title { get; } = Text(mission["TV"], texts);
    public TextEntry Description { get; } = Text(mission["DV"], texts);
    public string Sprite { get; } = mission["A"].Text;
    public int Item { get; } = mission["IID"].Int;
    public int Goal { get; } = mission["IC"].Positive;
    public RewardInfo Reward { get; } = mission["R"].Read(RewardInfo.Read);
    public IReadOnlyList<Step> Steps { get; } = ReadSteps(mission["S"]);

    private static TextEntry Text(ContentNode id, TextTable texts) =>
        texts.Find(id.Int) ?? throw id.Fault("there is no text with this number");

    private static Step[] ReadSteps(ContentNode list)
    {
        Step[] steps =
        [
            .. list.Items.Select(step => new Step(
                (uint)step["MDC"].Positive,
                step.Optional("JG")?.Flag ?? false,
                step["R"].Read(RewardInfo.Read)
            )),
        ];
        // Keeps the step ids of neighbouring runs apart: MissionRun.StepId is Id * 100 + index, so
        // index 100 of run 3 would give 400, the first step of run 4.
        if (steps.Length > MissionRun.MaxSteps)
            throw list.Fault($"a mission has at most {MissionRun.MaxSteps} steps");
        // An empty list is refused here too, since Any finds nothing in it.
        return steps.Any(step => step.JoinsGlobal)
            ? steps
            : throw list.Fault("one step must admit to the final reward (JG: true)");
    }
}
