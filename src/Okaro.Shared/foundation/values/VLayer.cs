namespace Okaro.Common;

/// <summary>A named layer of game objects. Only the number counts when layers are compared.</summary>
public readonly record struct VLayer(string Name, int Value)
{
    public static readonly VLayer Empty = new("", -1);

    public static implicit operator VLayer(int value) => new("", value);

    public bool Equals(VLayer other) => Value == other.Value;

    public override int GetHashCode() => Value;

    public override string ToString() => FormattableString.Invariant($"[{Value}] {Name}");
}
