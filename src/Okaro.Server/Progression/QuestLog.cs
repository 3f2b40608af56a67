/*
 * Judges and changes one player's quest progress against the quest rules and the player's level.
 * Whether a quest is done is not stored: it is worked out at each question from the level, the
 * counts and the scene states, while claims and payments are stored flags. Counting, paying and
 * storing scene states go through `Change`, which refuses an unknown part or a level below the
 * quest's unlock level. Claims are written to the quest's record directly. `ToJson` sends the
 * outcome to the client.
 */
using System.Text.Json;

namespace Okaro.Server.Progression;

/// <summary>One player's quests, for the length of a request.</summary>
internal sealed class QuestLog(
    IReadOnlyDictionary<int, QuestRules> quests,
    Dictionary<int, QuestProgress> progress,
    uint level
)
{
    public static QuestLog Of(Player player, GameContent content) =>
        new(content.Quests, player.Records.Open<QuestBook>("quests").ById, player.Level);

    public QuestRules? Find(int questId) => quests.GetValueOrDefault(questId);

    public QuestRules.Part? Find(int questId, int partId) => Find(questId)?.FindPart(partId);

    /// <summary>
    /// The unlock level must be reached as well as every part done; a quest with no parts is
    /// therefore done by level alone.
    /// </summary>
    public bool IsDone(int questId) =>
        Find(questId) is { } quest && level >= quest.UnlockLevel && quest.Parts.All(part => IsDone(quest, part));

    public bool IsClaimed(int questId) => progress.GetValueOrDefault(questId)?.IsClaimed ?? false;

    public bool Claim(int questId)
    {
        if (!IsDone(questId) || IsClaimed(questId))
            return false;

        Open(questId).IsClaimed = true;
        return true;
    }

    /// <summary>
    /// Marks as claimed the quests made up of scenes alone, whatever the level and progress, so
    /// their `IsCompleted` holds from then on.
    /// </summary>
    public void SkipScenes()
    {
        foreach (var quest in quests.Values.Where(quest => quest.Parts.All(part => part.IsOnlyScenes)))
            Open(quest.Id).IsClaimed = true;
    }

    /// <summary>
    /// A full part still answers true and stays at its target: 4 of 5 plus 3 gives 5. The 64-bit
    /// sum keeps a large count from wrapping.
    /// </summary>
    public bool Count(int questId, int partId, uint count) =>
        Change(
            questId,
            partId,
            (part, state) => state.DoneCount = (uint)Math.Min((ulong)state.DoneCount + count, part.Count)
        );

    /// <summary>
    /// The flag is checked first, so a second payment for the same hint answers false. An unknown
    /// part reads as unpaid and is then refused by `Change`.
    /// </summary>
    public bool PayHint(int questId, int partId) =>
        !StateOf(questId, partId).IsHintPaid && Change(questId, partId, (_, state) => state.IsHintPaid = true);

    public bool PayItem(int questId, int partId) =>
        !StateOf(questId, partId).IsItemPaid && Change(questId, partId, (_, state) => state.IsItemPaid = true);

    /// <summary>Keeps the states of the part's own actions; false when the text is no list of action states.</summary>
    public bool StoreActions(int questId, int partId, string data) =>
        ReadActions(data) is { } actions
        && Change(
            questId,
            partId,
            (part, state) =>
            {
                // Ids that the part does not list are dropped without failing the request. Listed
                // actions missing from the text keep their earlier state, and of two entries with
                // one id the later wins.
                foreach (var (id, action) in actions.Where(entry => part.Actions.Contains(entry.Id)))
                    state.Actions[id] = action;
            }
        );

    /// <summary>The state "QuestsState".</summary>
    public string ToJson()
    {
        // A quest without a record is sent only when it counts as completed, as one without a
        // reward does once it is done. Progress for a quest no longer in the content is left out.
        var records = quests.Values.Where(quest => progress.ContainsKey(quest.Id) || IsCompleted(quest)).Select(Write);
        return new JsonObject { ["Q"] = new JsonArray([.. records]) }.ToJsonString();
    }

    private static (string Id, QuestProgress.ActionState State)[]? ReadActions(string data)
    {
        try
        {
            // The list may come bare or under "a" in an object. Entries that are not objects are
            // skipped, and the array is filled here, inside the try, so that a bad entry is caught
            // below and rejects the whole text.
            var root = JsonNode.Parse(data);
            return (root is JsonObject wrapper ? wrapper["a"] : root) is JsonArray list
                ? [.. list.OfType<JsonObject>().Select(Read)]
                : null;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            // Reading a value of the wrong kind throws InvalidOperationException and a repeated
            // property name can throw ArgumentException, so malformed JSON is not the only case to
            // expect.
            return null;
        }

        static (string, QuestProgress.ActionState) Read(JsonObject action) =>
            (
                (string?)action["IDU"] ?? "",
                new((bool?)action["ID"] ?? false, (action["T"] as JsonObject)?.ToJsonString())
            );
    }

    private static JsonNode Write(KeyValuePair<string, QuestProgress.ActionState> action)
    {
        var record = new JsonObject { ["IDU"] = action.Key, ["ID"] = action.Value.IsDone };
        // The timeline is stored as text and parsed again here, so that it goes out as a nested
        // object and not as a quoted string.
        if (action.Value.Timeline is { } timeline)
            record["T"] = JsonNode.Parse(timeline);
        return record;
    }

    private JsonNode Write(QuestRules quest) =>
        new JsonObject
        {
            ["ID"] = quest.Id,
            ["IC"] = IsCompleted(quest),
            ["P"] = new JsonArray([.. quest.Parts.Select(part => Write(quest, part))]),
        };

    private JsonNode Write(QuestRules quest, QuestRules.Part part)
    {
        var state = StateOf(quest.Id, part.Id);
        return new JsonObject
        {
            ["ID"] = part.Id,
            ["DC"] = state.DoneCount,

            // Always present: without it a client reads neither of the two flags.
            ["A"] = IsOutgrown(quest) ? new JsonArray() : new JsonArray([.. state.Actions.Select(Write)]),
            ["SIHCS"] = state.IsHintPaid,
            ["SIHSC"] = state.IsItemPaid,
        };
    }

    // A quest without a reward has nothing to claim, so no request reports its end.
    private bool IsCompleted(QuestRules quest) => IsClaimed(quest.Id) || (quest.Reward.IsEmpty && IsDone(quest.Id));

    // Above a quest's level a client counts its scenes as over and cannot play them; a half-played one sent to it
    // would stay open for ever.
    private bool IsOutgrown(QuestRules quest) => level > quest.UnlockLevel;

    /// <summary>
    /// For a quest unlocked at level 5, a player at level 5 must have finished every listed action;
    /// from level 6 on the count alone decides.
    /// </summary>
    private bool IsDone(QuestRules quest, QuestRules.Part part)
    {
        var state = StateOf(quest.Id, part.Id);
        return state.DoneCount >= part.Count
            && (IsOutgrown(quest) || part.Actions.All(id => state.Actions.GetValueOrDefault(id)?.IsDone ?? false));
    }

    /// <summary>
    /// For a part without a record this is a fresh blank that nothing stores, so questions leave no
    /// trace. Writers must put it back, as `Change` does.
    /// </summary>
    private QuestProgress.Part StateOf(int questId, int partId) =>
        progress.GetValueOrDefault(questId)?.Parts.GetValueOrDefault(partId) ?? new();

    /// <summary>
    /// Adds the quest's record on first use, which also makes the quest appear in `ToJson`.
    /// </summary>
    private QuestProgress Open(int questId) => progress[questId] = progress.GetValueOrDefault(questId) ?? new();

    private bool Change(int questId, int partId, Action<QuestRules.Part, QuestProgress.Part> change)
    {
        if (Find(questId, partId) is not { } part || level < quests[questId].UnlockLevel)
            return false;

        var state = StateOf(questId, partId);
        change(part, state);
        // The state may be a blank that is not yet in the record; without this assignment its
        // change would be lost.
        Open(questId).Parts[partId] = state;
        return true;
    }
}
