/*
 * Pairs a condition with actions, as one branch of the DecisionMaker that holds it. Update
 * evaluates the condition until it holds, latches Passed and runs the actions; the holder reads
 * Passed straight afterwards, and Reset opens the latch again. The definition and the running
 * state go into separate records, and the state is read into actions that the definition has
 * already built.
 */
namespace Okaro.Logic.DirectorSystem;

public sealed partial class DecisionMaker
{
    /// <summary>A condition, and what is done once when it holds.</summary>
    public sealed class ControlStatement(DecisionMaker holder) : ISerializable
    {
        public const string KEY_CONDITION = "C";
        public const string KEY_ACTIONS = "A";

        public DecisionMaker Holder { get; } = holder;
        public ConditionEvaluator Condition { get; } = new();
        public ActionBase[] Actions { get; set; } = [];
        public bool Passed { get; private set; }

        public void Update()
        {
            if (Passed)
                return;

            // Set first: a jump back resets this statement.
            Passed = Condition.Evaluate();
            if (Passed)
                Array.ForEach(Actions, static action => action.Do());
        }

        public void Reset()
        {
            Passed = false;
            Condition.Reset();
        }

        public void Activate() => Condition.Activate();

        public void Deactivate() => Condition.Deactivate();

        /// <summary>
        /// Freezing deactivates the condition but leaves Passed as it is.
        /// </summary>
        public void Freeze() => Condition.Deactivate();

        public void Serialize(ISerializeObject data)
        {
            Condition.Serialize(data.AddObject(KEY_CONDITION));
            data.AddRecords(KEY_ACTIONS, Actions);
        }

        public void Deserialize(ISerializeObject data)
        {
            Condition.Deserialize(data.GetObject(KEY_CONDITION));
            // A missing list becomes an empty one, because Update and SerializeInstance use the
            // array without a null check.
            Actions = data.GetTypedRecords<ActionBase>(KEY_ACTIONS, ActionBase.KEY_TYPE, Holder) ?? [];
        }

        public void SerializeInstance(ISerializeObject data)
        {
            Condition.SerializeInstance(data.AddObject(KEY_CONDITION));
            if (Actions.Length > 0)
                data.AddStates(KEY_ACTIONS, Actions);
        }

        public void DeserializeInstance(ISerializeObject data)
        {
            Condition.DeserializeInstance(data.GetObject(KEY_CONDITION));
            // States are read in order, so Actions must stand as they stood when saved.
            data.ReadStatesInOrder(KEY_ACTIONS, Actions);
        }
    }
}
