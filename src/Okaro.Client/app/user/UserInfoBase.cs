/*
 * Keeps a player's identity and reads it from, or writes it to, a keyed tree. Reading accepts a
 * record without its optional keys, deriving the invitation code from the UUID when none is given.
 * Derived records add their own keys by overriding both methods.
 */
namespace Okaro.Logic.UserSystem;

/// <summary>What every record of a player holds.</summary>
public abstract class UserInfoBase : ISerializable
{
    public const string KEY_UUID = "UUID";
    public const string KEY_CODE = "C";
    public const string KEY_USERNAME = "UN";
    public const string KEY_EMAIL = "E";
    public const string KEY_GROUP_NAME = "GN";
    public const string KEY_IS_PAID = "IP";

    private const int CODE_LETTERS_PER_PIECE = 2;
    private static readonly int[] CodePieces = [0, 1, 3];

    public UUID UUID { get; set; } = UUID.Invalid;

    /// <summary>The invitation code, which other players type in.</summary>
    public string? Code { get; set; }
    public string? Username { get; set; }
    public string? Email { get; set; }

    /// <summary>The label under which analytics reports the player.</summary>
    public string? GroupName { get; set; }
    public bool IsPaid { get; set; }
    /// <summary>
    /// UserInfo hides this with a property of its own, so code holding a UserInfoBase reads the
    /// stored value, not the level earned by experience.
    /// </summary>
    public UnsignedInteger Level { get; set; } = new(0u);

    public abstract void UpdateInfo();

    public abstract void AddXP(uint amount);

    /// <summary>The invitation code that belongs to a UUID.</summary>
    public static string GenerateID(UUID uuid)
    {
        // Takes two characters from each of the pieces 0, 1 and 3: "3f2a-7bd4-4e1f-a6c8" gives
        // "3F7BA6". A null value or a missing piece adds nothing, so the code comes out shorter
        // instead of failing.
        var pieces = (uuid.Value ?? "").Split('-');
        var letters = CodePieces.SelectMany(index =>
            (pieces.ElementAtOrDefault(index) ?? "").Take(CODE_LETTERS_PER_PIECE)
        );
        return string.Concat(letters).ToUpperInvariant();
    }

    public virtual void Serialize(ISerializeObject data)
    {
        data.AddString(KEY_UUID, UUID.Value);
        data.AddString(KEY_USERNAME, Username);
        data.AddString(KEY_EMAIL, Email);
    }

    public virtual void Deserialize(ISerializeObject data)
    {
        UUID = data.GetString(KEY_UUID);
        // Needs the UUID assigned just above, since a record without a code gets one generated
        // from it.
        Code = data.Contains(KEY_CODE) ? data.GetString(KEY_CODE) : GenerateID(UUID);
        Username = ReadText(data, KEY_USERNAME);
        Email = ReadText(data, KEY_EMAIL);
        GroupName = ReadText(data, KEY_GROUP_NAME);
        IsPaid = data.Contains(KEY_IS_PAID) && data.GetBoolean(KEY_IS_PAID);
    }

    public void SerializeInstance(ISerializeObject data) { }

    public void DeserializeInstance(ISerializeObject data) { }

    /// <summary>
    /// An absent key reads as empty text, which replaces an earlier value.
    /// </summary>
    private static string ReadText(ISerializeObject data, string key) => data.Contains(key) ? data.GetString(key) : "";
}
