namespace Okaro.Logic.CostRewardSystem;

/// <summary>The prices per unit at which a good may be offered at a stall: 35 % either side of its coin value.</summary>
/// <remarks>Worked in single precision, as the sell panel does, so that both ends draw the same band.</remarks>
public readonly record struct OfferPriceBand(uint Lowest, uint Highest)
{
    private const float Spread = 0.35f;

    public static OfferPriceBand Around(uint value)
    {
        var spread = value * Spread;
        return new((uint)MathF.Ceiling(value - spread), (uint)MathF.Ceiling(value + spread));
    }

    /// <summary>A whole offer's price; nothing may be given away.</summary>
    public bool Admits(uint count, uint total) =>
        total > 0 && (ulong)total >= (ulong)Lowest * count && (ulong)total <= (ulong)Highest * count;
}
