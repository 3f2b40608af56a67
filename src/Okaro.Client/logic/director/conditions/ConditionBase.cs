/*
 * Gives conditions a common life cycle: activation, polling through Update and IsDone, and
 * deactivation. Serialize and Deserialize are for the definition, while the Instance pair carries
 * the progress, which here is IsDone alone.
 */
namespace Okaro.Logic.ConditionalSystem;

/// <summary>Something to wait for. Data names the kind by its full type name.</summary>
public abstract class ConditionBase : ISerializable
{
    public const string KEY_IS_DONE = "ID";

    protected const string DONE = "Done";

    public virtual bool IsDone { get; set; }

    /// <summary>
    /// A subclass that keeps more progress than IsDone has to clear it in its own override.
    /// </summary>
    public virtual void Reset() => IsDone = false;

    public virtual void Activate() { }

    public virtual void Deactivate() { }

    public virtual void Update() { }

    public virtual void Serialize(ISerializeObject data) { }

    public virtual void Deserialize(ISerializeObject data) { }

    public virtual void SerializeInstance(ISerializeObject data) => data.AddBoolean(KEY_IS_DONE, IsDone);

    public virtual void DeserializeInstance(ISerializeObject data) => IsDone = data.GetBoolean(KEY_IS_DONE);

    public override string ToString() => IsDone ? DONE : "Not Finished";
}
