/*
 * Ties a task's finish to a ConditionEvaluator, which is activated, frozen and reset along with
 * the task. The finish is not latched: it follows the condition in both directions.
 */
namespace Okaro.Logic.DirectorSystem;

/// <summary>Waits for a condition.</summary>
public sealed class EventTrigger(TasksGroup holder) : TaskBase(holder)
{
    public const string KEY_CONDITION = "C";

    public ConditionEvaluator Condition { get; } = new();
    /// <summary>
    /// Evaluates again when asked, since the condition may have lapsed after the last Update. Until
    /// an Update has found it true, the condition is not evaluated here.
    /// </summary>
    public override bool IsDone => IsFinished && Condition.Evaluate();

    /// <summary>
    /// A plain assignment: true in one Update and false in the next makes the task unfinished
    /// again.
    /// </summary>
    public override void Update() => IsFinished = Condition.Evaluate();

    public override void Reset()
    {
        base.Reset();
        Condition.Reset();
    }

    public override void Activate() => Condition.Activate();

    public override void Deactivate() => Condition.Deactivate();

    public override void Freeze() => Condition.Deactivate();

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        Condition.Serialize(data.AddObject(KEY_CONDITION));
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        data.ReadIfPresent(KEY_CONDITION, Condition);
    }

    public override void SerializeInstance(ISerializeObject data)
    {
        base.SerializeInstance(data);
        Condition.SerializeInstance(data.AddObject(KEY_CONDITION));
    }

    public override void DeserializeInstance(ISerializeObject data)
    {
        base.DeserializeInstance(data);
        Condition.DeserializeInstance(data.GetObject(KEY_CONDITION));
    }
}
