/*
 * Drives a list of conditions as one: it passes the life cycle on to each of them, and Evaluate
 * polls them and combines their results. The definition is read in a later job, while progress is
 * read at once into the conditions that exist by then. A null or empty list holds.
 */
namespace Okaro.Logic.ConditionalSystem;

/// <summary>A list of conditions that holds when all of them do.</summary>
public sealed class ConditionEvaluator : ISerializable
{
    public const string KEY_CONDITIONS = "C";
    public const string KEY_CONDITION_TYPE = "CT";

    /// <summary>Null until one job after the data was read. Until then the evaluator holds.</summary>
    public ConditionBase[]? Conditions { get; set; }

    public bool IsEmpty => Conditions is null or [];

    public void Reset() => Array.ForEach(Conditions ?? [], static condition => condition.Reset());

    public void Activate() => Array.ForEach(Conditions ?? [], static condition => condition.Activate());

    public void Deactivate() => Array.ForEach(Conditions ?? [], static condition => condition.Deactivate());

    /// <summary>
    /// Updates each condition even after one has failed, since some notice their moment only in
    /// Update; stopping early would let them miss it.
    /// </summary>
    public bool Evaluate()
    {
        var allDone = true;
        foreach (var condition in Conditions ?? [])
        {
            condition.Update();
            allDone &= condition.IsDone;
        }
        return allDone;
    }

    public void Serialize(ISerializeObject data) =>
        data.AddTypedRecords(KEY_CONDITIONS, KEY_CONDITION_TYPE, Conditions);

    /// <summary>
    /// Without the key the present list stays. Otherwise it is replaced only when the job runs, so
    /// DeserializeInstance has to wait for that to reach the new conditions.
    /// </summary>
    public void Deserialize(ISerializeObject data)
    {
        if (data.Contains(KEY_CONDITIONS))
            JobManager.Instance.AddOnce(() =>
                Conditions = data.GetTypedRecords<ConditionBase>(KEY_CONDITIONS, KEY_CONDITION_TYPE)
            );
    }

    /// <summary>
    /// A list that is still null writes no key at all, unlike an empty one.
    /// </summary>
    public void SerializeInstance(ISerializeObject data)
    {
        if (Conditions is not null)
            data.AddStates(KEY_CONDITIONS, Conditions);
    }

    public void DeserializeInstance(ISerializeObject data) => data.ReadStatesInOrder(KEY_CONDITIONS, Conditions ?? []);

    public override string ToString() => string.Join<ConditionBase>("\n", Conditions ?? []);
}
