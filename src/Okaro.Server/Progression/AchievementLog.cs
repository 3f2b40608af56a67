/*
 * Measures one player's stored achievement progress against the tiers of the content. `Of` pairs
 * the rules with the list in the player's records, and changes are written straight into that
 * list's entries. The tiers of a line form a chain in list order: counting needs every earlier
 * tier done, while claiming asks only that the tier itself is done and unclaimed. A missing entry
 * reads as zero and unclaimed, and one is added only once a count or claim has been accepted.
 */
using System.Text.Json;

namespace Okaro.Server.Progression;

/// <summary>One player's achievements, for the length of a request.</summary>
internal sealed class AchievementLog(
    IReadOnlyDictionary<int, AchievementRules> lines,
    List<AchievementProgress> progress
)
{
    public static AchievementLog Of(Player player, GameContent content) =>
        new(content.Achievements, player.Records.Open<List<AchievementProgress>>("achievements"));

    public AchievementRules.Tier? Find(int lineId, int id) => lines.GetValueOrDefault(lineId)?.FindTier(id);

    public uint DoneCount(int lineId, int id) => StateOf(lineId, id)?.DoneCount ?? 0;

    public bool IsClaimed(int lineId, int id) => StateOf(lineId, id)?.IsClaimed ?? false;

    /// <summary>Counts toward an achievement, which those before it in its chain must have made way for.</summary>
    public bool Count(int lineId, int id, uint count)
    {
        // Earlier tiers need to be done, not claimed. With tiers 1, 2 and 3, counting toward 3
        // checks 1 and 2; the first tier has nothing before it and passes.
        if (
            Find(lineId, id) is not { } achievement
            || !lines[lineId].Tiers.TakeWhile(earlier => earlier.Id != id).All(earlier => IsDone(lineId, earlier))
        )
            return false;

        var state = Open(lineId, id);
        // Added in 64 bits so that a huge count cannot wrap round, then capped at the target: 8
        // done plus 5 toward 10 gives 10.
        state.DoneCount = (uint)Math.Min((ulong)state.DoneCount + count, achievement.Count);
        return true;
    }

    public bool Claim(int lineId, int id)
    {
        if (Find(lineId, id) is not { } achievement || !IsDone(lineId, achievement) || IsClaimed(lineId, id))
            return false;

        Open(lineId, id).IsClaimed = true;
        return true;
    }

    /// <summary>The state "AchievementsState".</summary>
    public string ToJson()
    {
        var records = progress.GroupBy(
            state => state.LineId,
            state => new
            {
                ID = state.Id,
                DC = state.DoneCount,
                IRC = state.IsClaimed,
            }
        );
        return JsonSerializer.Serialize(new { T = records.Select(line => new { ID = line.Key, A = line.ToArray() }) });
    }

    private bool IsDone(int lineId, AchievementRules.Tier achievement) =>
        DoneCount(lineId, achievement.Id) >= achievement.Count;

    private AchievementProgress? StateOf(int lineId, int id) =>
        progress.Find(state => state.LineId == lineId && state.Id == id);

    private AchievementProgress Open(int lineId, int id)
    {
        if (StateOf(lineId, id) is { } state)
            return state;

        progress.Add(new AchievementProgress(lineId, id));
        return progress[^1];
    }
}
