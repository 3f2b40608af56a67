namespace Okaro.Logic.VGOSystem;

/// <summary>A piece of a definition that is the same for every player, and so has no instance record.</summary>
public abstract class DefinitionPart : ISerializable
{
    public virtual void Serialize(ISerializeObject data) { }

    public virtual void Deserialize(ISerializeObject data) { }

    public virtual void SerializeInstance(ISerializeObject data) { }

    public virtual void DeserializeInstance(ISerializeObject data) { }
}
