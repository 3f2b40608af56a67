/*
 * Passes each call of the life cycle on to the operands that exist, through TellOperands, and
 * leaves it to the subclass to compute IsDone from them. Definitions and progress are nested: each
 * operand has its own object under its own key, so operators can hold further operators to any
 * depth. Deserialize creates the operands, and has to run before DeserializeInstance can give them
 * their progress.
 */
namespace Okaro.Logic.ConditionalSystem;

/// <summary>Combines two conditions, either of which may be missing. It has no state of its own.</summary>
public abstract class OperatorBasedCondition : ConditionBase
{
    public const string KEY_CONDITION_TYPE = "CT";
    public const string KEY_CONDITION_A = "CA";
    public const string KEY_CONDITION_B = "CB";

    public ConditionBase? ConditionA { get; set; }
    public ConditionBase? ConditionB { get; set; }

    /// <summary>
    /// Resets only the operands and not IsDone itself, as the subclasses derive that from them.
    /// </summary>
    public override void Reset() => TellOperands(static (operand, _) => operand.Reset());

    public override void Activate() => TellOperands(static (operand, _) => operand.Activate());

    public override void Deactivate() => TellOperands(static (operand, _) => operand.Deactivate());

    /// <summary>
    /// Both operands are updated, whatever the first one's result, so that neither misses its
    /// moment.
    /// </summary>
    public override void Update() => TellOperands(static (operand, _) => operand.Update());

    public override void Serialize(ISerializeObject data) =>
        TellOperands((operand, key) => data.AddObject(key).WriteTyped(KEY_CONDITION_TYPE, operand));

    /// <summary>
    /// An absent key sets its operand to null, even if one was there before.
    /// </summary>
    public override void Deserialize(ISerializeObject data)
    {
        ConditionA = data.FindObject(KEY_CONDITION_A)?.ReadTyped<ConditionBase>(KEY_CONDITION_TYPE);
        ConditionB = data.FindObject(KEY_CONDITION_B)?.ReadTyped<ConditionBase>(KEY_CONDITION_TYPE);
    }

    public override void SerializeInstance(ISerializeObject data)
    {
        // Writes the combined result. AndCondition and OrCondition ignore it on reading, because
        // their setters are empty and the operands' own states restore it.
        base.SerializeInstance(data);
        TellOperands((operand, key) => operand.SerializeInstance(data.AddObject(key)));
    }

    public override void DeserializeInstance(ISerializeObject data)
    {
        base.DeserializeInstance(data);
        TellOperands(
            (operand, key) =>
            {
                // An operand without saved state keeps the progress it has.
                if (data.FindObject(key) is { } state)
                    operand.DeserializeInstance(state);
            }
        );
    }

    protected string Describe(string word) =>
        $"{(IsDone ? "Done\n" : "")}{Describe("Condition A", ConditionA)}{word}\n{Describe("Condition B", ConditionB)}";

    private static string Describe(string title, ConditionBase? operand) =>
        operand is null ? $"{title} is empty\n" : $"{title} [{operand}]\n";

    /// <summary>
    /// Runs the message for A and then for B, each with its own key, and skips a missing one.
    /// Serialize therefore writes no object for it, which Deserialize reads back as null.
    /// </summary>
    private void TellOperands(Action<ConditionBase, string> message)
    {
        if (ConditionA is not null)
            message(ConditionA, KEY_CONDITION_A);
        if (ConditionB is not null)
            message(ConditionB, KEY_CONDITION_B);
    }
}
