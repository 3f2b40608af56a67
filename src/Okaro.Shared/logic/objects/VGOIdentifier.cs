/*
 * Pairs a numeric id with a display name and reads and writes both. Equality, the operators and
 * the hash code use the id alone, so identifiers with different names still match in sets and
 * dictionaries.
 */
namespace Okaro.Logic.VGOSystem;

/// <summary>Names one definition of the catalogue. The id alone is its identity; the name is for people.</summary>
public struct VGOIdentifier(int id, string name) : IEquatable<VGOIdentifier>
{
    public const string KEY_ID = "ID";
    public const string KEY_NAME = "N";

    public static readonly VGOIdentifier Invalid = new(0);

    private int id = id;
    /// <summary>
    /// Null only in a default value, which skips the constructors; Name turns that into an empty
    /// text.
    /// </summary>
    private string? name = name;

    public VGOIdentifier(int id)
        : this(id, "") { }

    public readonly int ID => id;
    public readonly string Name => name ?? "";

    public static implicit operator VGOIdentifier(int id) => new(id);

    public static bool operator ==(VGOIdentifier left, VGOIdentifier right) => left.id == right.id;

    public static bool operator !=(VGOIdentifier left, VGOIdentifier right) => left.id != right.id;

    /// <summary>Reads a nested identifier. Use this for properties, where <see cref="Deserialize"/> would fill a copy.</summary>
    public static VGOIdentifier Read(ISerializeObject? data, VGOIdentifier fallback = default)
    {
        // The parameter is a copy of the caller's struct, so filling it leaves the caller's
        // fallback unchanged.
        if (data is not null)
            fallback.Deserialize(data);
        return fallback;
    }

    public readonly void Serialize(ISerializeObject data)
    {
        data.AddInt32(KEY_ID, id);
        data.AddString(KEY_NAME, Name);
    }

    public void Deserialize(ISerializeObject data)
    {
        // Without an id nothing is read, not even a name, and the current value stays.
        if (!data.Contains(KEY_ID))
            return;

        id = data.GetInt32(KEY_ID);
        // A missing name clears the old one, which belonged to the previous id.
        name = data.Contains(KEY_NAME) ? data.GetString(KEY_NAME) : "";
    }

    public readonly bool Equals(VGOIdentifier other) => id == other.id;

    public override readonly bool Equals(object? obj) => obj is VGOIdentifier other && Equals(other);

    public override readonly int GetHashCode() => id;

    public override readonly string ToString() => FormattableString.Invariant($"[{Name}] ({id})");
}
