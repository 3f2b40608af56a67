namespace Okaro.Utilities.Serializer;

/// <summary>A data class that writes its definition, and apart from it a player's state, into a tree.</summary>
public interface ISerializable
{
    void Serialize(ISerializeObject data);
    void Deserialize(ISerializeObject data);
    void SerializeInstance(ISerializeObject data);
    void DeserializeInstance(ISerializeObject data);
}
