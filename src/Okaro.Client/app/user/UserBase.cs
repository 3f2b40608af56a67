/*
 * Counts a player as authenticated once a record read into Info replaces the initial UUID.Invalid;
 * the other serialization methods do nothing.
 */
namespace Okaro.Logic.UserSystem;

/// <summary>A player who can log in.</summary>
public abstract class UserBase : ISerializable
{
    public UserInfo Info { get; } = new();
    public bool IsAuthenticated => Info.UUID != UUID.Invalid;

    public void Serialize(ISerializeObject data) { }

    public virtual void Deserialize(ISerializeObject data) => Info.Deserialize(data);

    public void SerializeInstance(ISerializeObject data) { }

    public void DeserializeInstance(ISerializeObject data) { }
}
