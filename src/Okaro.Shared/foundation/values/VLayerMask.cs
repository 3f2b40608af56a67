namespace Okaro.Common;

/// <summary>A set of game-object layers, one bit for each layer number modulo 32.</summary>
public record struct VLayerMask(int Mask)
{
    /// <summary>Layers 0 to 27: the top four bits are not part of "everything".</summary>
    public static readonly VLayerMask Everything = new(0x0FFFFFFF);
    public static readonly VLayerMask Nothing = new(0);

    public static implicit operator VLayerMask(int mask) => new(mask);

    public static implicit operator VLayerMask(VLayer layer) => new(1 << layer.Value);

    public void Add(VLayer layer) => Mask |= 1 << layer.Value;

    public void Remove(VLayer layer) => Mask &= ~(1 << layer.Value);

    public readonly bool Contains(int layer) => (Mask & (1 << layer)) != 0;

    public readonly bool Contains(VLayer layer) => Contains(layer.Value);

    public override readonly string ToString() => FormattableString.Invariant($"[{Mask}]");
}
