/*
 * Pairs a localised text with its number, so that one value can be compared as either: against
 * another StringID or an int the number decides, against a string the text does.
 */
namespace Okaro.Data.Localization;

/// <summary>A text of the current language with its number. Two of them are equal when their numbers are.</summary>
public readonly record struct StringID(int ID, string Value)
{
    /// <summary>
    /// LocalizationManager.Get returns this for a missing text. Its Value is seven visible
    /// characters, so detect it by comparing with Empty or -1, not by Length.
    /// </summary>
    public static readonly StringID Empty = new(-1, "[Empty]");

    public int Length => Value.Length;

    public static bool operator ==(StringID left, string? right) => left.Value == right;

    public static bool operator !=(StringID left, string? right) => !(left == right);

    public static bool operator ==(string? left, StringID right) => right == left;

    public static bool operator !=(string? left, StringID right) => !(right == left);

    public static bool operator ==(StringID left, int right) => left.ID == right;

    public static bool operator !=(StringID left, int right) => !(left == right);

    public static bool operator ==(int left, StringID right) => right == left;

    public static bool operator !=(int left, StringID right) => !(right == left);

    public bool Equals(StringID other) => ID == other.ID;

    public override int GetHashCode() => unchecked(ID + HashUtitlites.GetStringHash(Value));

    public override string ToString() => Value;
}
