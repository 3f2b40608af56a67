/*
 * Reads a part's definition and, separately, reads and writes the player's progress on it.
 * Deserialize has to come first: it sets the Count that limits the loaded progress and creates the
 * actions that receive their saved states. The saved state holds only the part's ID, its count,
 * the action states and the two reveal flags.
 */
namespace Okaro.Logic.QuestSystem;

// The part's definition and state.
public partial class QuestPart
{
    public const string KEY_ID = "ID";
    public const string KEY_COUNT = "C";
    public const string KEY_EVENT = "E";
    public const string KEY_SKIP_COST = "SC";
    public const string KEY_DESCRIPTION = "D";
    public const string KEY_ITEM_HINT = "IH";
    public const string KEY_VGO = "V";
    public const string KEY_NUMBER = "N";
    public const string KEY_ACTIONS = "A";
    public const string KEY_DONE_COUNT = "DC";
    public const string KEY_SHOW_HINT_COST_SPENT = "SIHCS";
    public const string KEY_SHOW_ITEM_COST_SPENT = "SIHSC";

    // One amount prices both reveals.
    public const string KEY_SHOW_HINT_HARD_CURRENCY = "SHHC";
    public const string KEY_SHOW_ITEM_HARD_CURRENCY = "SHHC";

    // The client never writes definitions.
    public virtual void Serialize(ISerializeObject data) { }

    public virtual void Deserialize(ISerializeObject data)
    {
        ID = data.GetInt32(KEY_ID);
        Count = data.GetUInt32(KEY_COUNT);
        Event = data.GetString(KEY_EVENT) ?? "";
        SkipCost.Deserialize(data.GetObject(KEY_SKIP_COST));
        Description = new StringID(data.GetInt32(KEY_DESCRIPTION), "");
        ItemHint = new StringID(data.GetInt32(KEY_ITEM_HINT), "");
        VGOID = VGOIdentifier.Read(data.FindObject(KEY_VGO));
        Number = data.GetUInt32(KEY_NUMBER);
        ShowHintCost = CostInfo.OfGems(data.GetUInt32(KEY_SHOW_HINT_HARD_CURRENCY));
        ShowItemCost = CostInfo.OfGems(data.GetUInt32(KEY_SHOW_ITEM_HARD_CURRENCY));
        // Each action is given this part as its holder and OnSomethingChanged as its callback, so
        // finishing an action makes the part check whether it is done.
        actions = data.GetNamedRecords<ActionBase>(KEY_ACTIONS, this, new Action(OnSomethingChanged));
    }

    public virtual void SerializeInstance(ISerializeObject data)
    {
        data.AddInt32(KEY_ID, ID);
        data.AddUInt32(KEY_DONE_COUNT, DoneCount);
        data.AddStates(KEY_ACTIONS, actions);
        data.AddBoolean(KEY_SHOW_HINT_COST_SPENT, ShowHintCostSpent);
        data.AddBoolean(KEY_SHOW_ITEM_COST_SPENT, ShowItemCostSpent);
    }

    public virtual void DeserializeInstance(ISerializeObject data)
    {
        // Progress never loads above the target: a saved 7 with a Count of 5 becomes 5, and a
        // state without the key gives 0.
        DoneCount = data.Contains(KEY_DONE_COUNT) ? Math.Min(data.GetUInt32(KEY_DONE_COUNT), Count) : 0;
        if (!data.Contains(KEY_ACTIONS))
            return;

        // States are matched by ID and not by position, so the definition may reorder its actions.
        // A state whose action no longer exists is dropped.
        foreach (var state in data.GetObjects(KEY_ACTIONS))
            Array.Find(actions, action => action.ID == state.GetString(ActionBase.KEY_ID))?.DeserializeInstance(state);
        ShowHintCostSpent = data.GetFlag(KEY_SHOW_HINT_COST_SPENT, ShowHintCostSpent);
        ShowItemCostSpent = data.GetFlag(KEY_SHOW_ITEM_COST_SPENT, ShowItemCostSpent);
    }
}
