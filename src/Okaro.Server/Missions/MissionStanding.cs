/*
 * Judges from a run's rules, the donated amounts and the player's claims whether the goal is met
 * and what is left to claim, and writes the same state as JSON for clients. The answers are worked
 * out from the record's values on each read.
 */
namespace Okaro.Server.Missions;

/// <summary>Where one player stands in one turn of a global mission.</summary>
internal sealed record MissionStanding(MissionRun Run, long Donated, long Total, MissionClaims Claims)
{
    public bool IsDone => Total >= Run.Rules.Goal;

    /// <summary>
    /// A met goal is not enough: with one joining step of minimum 10, a player who gave 9 earns
    /// nothing.
    /// </summary>
    public bool HasEarnedReward => IsDone && Run.Rules.Steps.Any(step => step.JoinsGlobal && HasReached(step));

    /// <summary>
    /// Steps can be claimed before the goal is met; only the shared reward waits for it. The index
    /// counts all steps, reached or not, so that it gives the same id as in Write.
    /// </summary>
    public bool HasSomethingToClaim =>
        (HasEarnedReward && !Claims.IsRewardClaimed)
        || Run.Rules.Steps.Where((step, index) => HasReached(step) && !Claims.Steps.Contains(Run.StepId(index))).Any();

    public bool HasReached(MissionRules.Step step) => Donated >= step.Minimum;

    public JsonNode Write(int language, JsonArray topDonors)
    {
        var rules = Run.Rules;
        return new JsonObject
        {
            ["ID"] = Run.Id,
            ["ATV"] = rules.AnnouncementTitle.In(language),
            ["ADV"] = rules.Announcement.In(language),
            ["AA"] = rules.AnnouncementSprite,
            ["ST"] = Run.Start,
            ["FT"] = Run.Finish,
            ["IDn"] = IsDone,
            ["TV"] = rules.Title.In(language),
            ["DV"] = rules.Description.In(language),
            ["A"] = rules.Sprite,
            ["IID"] = rules.Item,
            ["IC"] = rules.Goal,
            ["TUDC"] = Donated,

            // Clients subtract this from the goal in unsigned numbers.
            ["TDC"] = Math.Min(Total, rules.Goal),
            ["GRC"] = Claims.IsRewardClaimed,
            ["R"] = WireJson.Of(rules.Reward),
            ["S"] = WireJson.Array(rules.Steps.Select(Write)),
            ["LU"] = topDonors,
        };
    }

    /// <summary>
    /// The index must be the step's place in the rules, since claims are looked up by the id made
    /// from it.
    /// </summary>
    private JsonNode Write(MissionRules.Step step, int index) =>
        new JsonObject
        {
            ["ID"] = Run.StepId(index),
            ["MDC"] = step.Minimum,
            ["JG"] = step.JoinsGlobal,
            ["RC"] = Claims.Steps.Contains(Run.StepId(index)),
            ["R"] = WireJson.Of(step.Reward),
        };
}
