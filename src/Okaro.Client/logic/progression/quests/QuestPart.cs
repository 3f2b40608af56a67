namespace Okaro.Logic.QuestSystem;

/// <summary>One task of a quest: an event to count, scenes to watch, or both.</summary>
public partial class QuestPart(Quest quest) : ISerializable
{
    private const string KEY_SENT_ACTIONS = "a";

    private ActionBase[] actions = [];

    public Quest Quest { get; } = quest;
    public int ID { get; private set; }
    public uint Count { get; private set; }
    public string Event { get; private set; } = "";

    /// <summary>Only events about this type count; the invalid type counts them all.</summary>
    public VGOIdentifier VGOID { get; private set; }

    /// <summary>With this many of the type on the map, a building task counts as done.</summary>
    public uint Number { get; private set; }
    public CostInfo SkipCost { get; } = new();

    // These two hold only the number of their text, which is looked up when it is shown.
    public StringID Description { get; private set; }
    public StringID ItemHint { get; private set; }

    public CostInfo ShowHintCost { get; private set; } = new();
    public CostInfo ShowItemCost { get; private set; } = new();
    public bool ShowHintCostSpent { get; private set; }
    public bool ShowItemCostSpent { get; private set; }

    public UnsignedInteger DoneCount { get; private set; } = 0u;
    public bool IsDone => IsCounted && AreActionsDone;

    internal bool AreActionsDone => Array.TrueForAll(actions, static action => action.IsDone);

    private bool IsCounted => DoneCount.GetValue() >= Count;

    public static bool EqualCheckObjectAsVGO(VGOIdentifier value, object? vgo) =>
        vgo is VGO { Identifier: var id } && id == value;

    public static bool EqualCheckObjectAsVGOIdentifier(VGOIdentifier value, object? id) =>
        id is VGOIdentifier other && other == value;

    public void OnActivated()
    {
        if (!IsCounted)
            EventManager.AddFilterEventListener(Event, OnEvent);
        foreach (var action in actions)
            action.Do();
    }

    /// <summary>Only asks for the count to rise: it does so when the request runs on the device.</summary>
    public virtual void OnEvent(FilterEventData data)
    {
        if (data.Concerns(VGOID) && !data.IsReplay())
            LogicProxy.Send_Quest_Done_Count(CurrentPlayer.UUID, Quest.ID, ID, 1);
    }

    public void IncreaseQuestDoneCount(uint count)
    {
        if (IsCounted)
            return;

        uint done = DoneCount;
        DoneCount = done + Math.Min(count, Count - done);
        if (IsCounted)
        {
            StopListening();
            OnPartGetsDone();
        }
        else
        {
            OnSomethingChanged();
        }
    }

    public void OnSomethingChanged()
    {
        EventManager.BroadcastAll(Events.SOMETHING_CHANGED_IN_PART, this);
        if (AreActionsDone)
            OnPartGetsDone();

        var states = Serialization.CreateSerializer();
        states.AddStates(KEY_SENT_ACTIONS, actions);
        LogicProxy.Send_Quest_Actions(CurrentPlayer.UUID, Quest.ID, ID, states.Content);
    }

    public void OnPartGetsDone() => EventManager.BroadcastAll(Events.PART_GETS_DONE, this);

    public void SpentShowHintCost(Action? onApprove, Action? onReject) =>
        LogicProxy.Spend_Quest_Hint_Cost(CurrentPlayer.UUID, Quest.ID, ID).OnVerdict(onApprove, onReject);

    public void SpentShowItemCost(Action? onApprove, Action? onReject) =>
        LogicProxy.Spend_Quest_Item_Cost(CurrentPlayer.UUID, Quest.ID, ID).OnVerdict(onApprove, onReject);

    public void SkipQuestHint() => ShowHintCostSpent = true;

    public void SkipQuestItem() => ShowItemCostSpent = true;

    /// <summary>No price skips a part, whatever its definition says.</summary>
    public bool Skip(CostTypes type) => false;

    internal void StopListening() => EventManager.RemoveFilterEventListener(Event, OnEvent);
}
