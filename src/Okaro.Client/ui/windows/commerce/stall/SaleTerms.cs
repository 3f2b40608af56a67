namespace Okaro.UI.Windows;

/// <summary>
/// The count and the whole price of an offer being made, kept inside the band around the goods' value. All of it is
/// unsigned 32-bit arithmetic, as the server checks it.
/// </summary>
public sealed class SaleTerms
{
    public const uint MinItemCount = 1;
    public const uint MaximumSellCount = 10;

    /// <summary>The coin value of one item.</summary>
    public uint Price { get; private set; }
    public uint MaxItemCount { get; private set; }
    public uint MinItemPrice { get; private set; } = 1;
    public uint MaxItemPrice { get; private set; }
    public uint Count { get; private set; } = MinItemCount;
    public uint Total { get; private set; }

    public bool CanAddItem => Count < Math.Min(MaxItemCount, MaximumSellCount);
    public bool CanRemoveItem => Count > MinItemCount;
    public bool CanLowerPrice => Total > MinItemPrice * Count;
    public bool CanRaisePrice => Total < MaxItemPrice * Count;

    /// <summary>The step of a held price button: 7 in the first second, then 3.5 more each half second.</summary>
    public static uint StepAfter(float heldSeconds) => (uint)MathF.Ceiling(MathF.Ceiling(heldSeconds * 2) * 3.5f);

    /// <summary>Nothing chosen: no count can change and the total stays at the floor.</summary>
    public void Clear()
    {
        (MaxItemCount, MaxItemPrice, MinItemPrice) = (0, 0, 1);
        Reset();
    }

    public void Choose(uint value, uint inBarn, uint perSlot)
    {
        Price = value;
        MaxItemCount = Math.Min(inBarn, perSlot);
        (MinItemPrice, MaxItemPrice) = OfferPriceBand.Around(value);
        Reset();
    }

    public void Reset()
    {
        Count = MinItemCount;
        Total = MinItemPrice;
        Clamp(countChanged: true);
    }

    public void ChangeCount(int by)
    {
        Count = (uint)(Count + by);
        Clamp(countChanged: true);
    }

    public void Raise(uint step)
    {
        Total += step;
        Clamp(countChanged: false);
    }

    /// <summary>A step larger than the total stops at nothing, and the band then lifts it.</summary>
    public void Lower(uint step)
    {
        Total = step > Total ? 0 : Total - step;
        Clamp(countChanged: false);
    }

    public void ToBottom()
    {
        Total = MinItemPrice * Count;
        Clamp(countChanged: false);
    }

    public void ToTop()
    {
        Total = MaxItemPrice * Count;
        Clamp(countChanged: false);
    }

    private void Clamp(bool countChanged)
    {
        if (countChanged)
            Total = Price * Count;
        Total = Math.Min(Math.Max(Total, MinItemPrice * Count), MaxItemPrice * Count);
    }
}
