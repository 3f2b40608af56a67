namespace Okaro.UI.Windows;

/// <summary>
/// The count and the whole price of an offer being made, kept inside the band around the goods' value. All of it is
/// unsigned 32-bit arithmetic, as the server checks it.
/// </summary>
public sealed class SaleTerms
{
    public const uint minItemCount = 1;
    public const uint maximumSellCount = 10;

    /// <summary>The coin value of one item.</summary>
    public uint Price { get; private set; }
    public uint maxItemCount { get; private set; }
    public uint minItemPrice { get; private set; } = 1;
    public uint maxItemPrice { get; private set; }
    public uint itemCountValue { get; private set; } = minItemCount;
    public uint itemPriceValue { get; private set; }

    public bool CanAddItem => itemCountValue < Math.Min(maxItemCount, maximumSellCount);
    public bool CanRemoveItem => itemCountValue > minItemCount;
    public bool CanLowerPrice => itemPriceValue > minItemPrice * itemCountValue;
    public bool CanRaisePrice => itemPriceValue < maxItemPrice * itemCountValue;

    /// <summary>The step of a held price button: 7 in the first second, then 3.5 more each half second.</summary>
    public static uint StepAfter(float heldSeconds) => (uint)MathF.Ceiling(MathF.Ceiling(heldSeconds * 2) * 3.5f);

    /// <summary>Nothing chosen: no count can change and the total stays at the floor.</summary>
    public void Clear()
    {
        (maxItemCount, maxItemPrice, minItemPrice) = (0, 0, 1);
        Reset();
    }

    public void Choose(uint value, uint inBarn, uint perSlot)
    {
        Price = value;
        maxItemCount = Math.Min(inBarn, perSlot);
        (minItemPrice, maxItemPrice) = OfferPriceBand.Around(value);
        Reset();
    }

    public void Reset()
    {
        itemCountValue = minItemCount;
        itemPriceValue = minItemPrice;
        Clamp(wasCountChanged: true);
    }

    public void ChangeCount(int by)
    {
        itemCountValue = (uint)(itemCountValue + by);
        Clamp(wasCountChanged: true);
    }

    public void Raise(uint step)
    {
        itemPriceValue += step;
        Clamp(wasCountChanged: false);
    }

    /// <summary>A step larger than the total stops at nothing, and the band then lifts it.</summary>
    public void Lower(uint step)
    {
        itemPriceValue = step > itemPriceValue ? 0 : itemPriceValue - step;
        Clamp(wasCountChanged: false);
    }

    public void ToBottom()
    {
        itemPriceValue = minItemPrice * itemCountValue;
        Clamp(wasCountChanged: false);
    }

    public void ToTop()
    {
        itemPriceValue = maxItemPrice * itemCountValue;
        Clamp(wasCountChanged: false);
    }

    private void Clamp(bool wasCountChanged)
    {
        if (wasCountChanged)
            itemPriceValue = Price * itemCountValue;
        itemPriceValue = Math.Min(
            Math.Max(itemPriceValue, minItemPrice * itemCountValue),
            maxItemPrice * itemCountValue
        );
    }
}
