/*
 * Checks the arithmetic of the sell panel without starting a game: each test makes its own
 * SaleTerms, chooses an item by value, stock and room per slot, and steps the count or price. A
 * new count sets the price back to count times value, and the price then moves only within a band
 * around it.
 */
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Market;

/// <summary>The count and price of an offer as the sell panel steps them.</summary>
public sealed class SaleTermsTests
{
    [Fact]
    public void TheCountStopsAtTheStockOrThePlaceAndChangingItResetsThePriceToTheValue()
    {
        var terms = new SaleTerms();
        terms.Choose(value: 10, inBarn: 4, perSlot: 5);
        // Six tries against a stock of 4 and a place for 5: the smaller limit wins, and the tries
        // left over add 0.
        for (var i = 0; i < 6; i++)
            terms.ChangeCount(terms.CanAddItem ? +1 : 0);
        Assert.Equal(4u, terms.itemCountValue);

        terms.ChangeCount(-1);
        Assert.Equal(
            (3u, 30u, true, true),
            (terms.itemCountValue, terms.itemPriceValue, terms.CanLowerPrice, terms.CanRaisePrice)
        );
        // For three pieces worth 10 the band runs from 3 × 7 = 21 to 3 × 14 = 42.
        terms.ToTop();
        Assert.Equal((42u, false), (terms.itemPriceValue, terms.CanRaisePrice));
        terms.ToBottom();
        Assert.Equal((21u, false), (terms.itemPriceValue, terms.CanLowerPrice));

        var plenty = new SaleTerms();
        plenty.Choose(value: 10, inBarn: 40, perSlot: 20);
        while (plenty.CanAddItem)
            plenty.ChangeCount(+1);
        Assert.Equal(SaleTerms.maximumSellCount, plenty.itemCountValue);
    }

    [Theory]
    [InlineData(10u, 7u, 14u)]
    [InlineData(1u, 1u, 2u)]
    [InlineData(0u, 0u, 0u)]
    public void TheBandLiesAroundTheValue(uint value, uint lowest, uint highest)
    {
        var terms = new SaleTerms();
        terms.Choose(value, inBarn: 3, perSlot: 10);
        Assert.Equal(
            (lowest, highest, value == 0 ? 0 : value),
            (terms.minItemPrice, terms.maxItemPrice, terms.itemPriceValue)
        );
    }

    [Fact]
    public void AStepLargerThanThePriceEndsAtTheBottomOfTheBand()
    {
        var terms = new SaleTerms();
        terms.Choose(value: 10, inBarn: 3, perSlot: 10);
        // This hold gives a step greater than the price of 10. The price is unsigned, so it must
        // stop at 7 and not wrap round.
        terms.Lower(SaleTerms.StepAfter(2.6f));
        Assert.Equal(7u, terms.itemPriceValue);
    }

    [Fact]
    public void NothingChosenLeavesAPriceOfNothingThatNoStepChanges()
    {
        var terms = new SaleTerms();
        terms.Choose(value: 10, inBarn: 3, perSlot: 10);
        terms.Clear();
        Assert.Equal((1u, 0u), (terms.itemCountValue, terms.itemPriceValue));
        Assert.False(terms.CanAddItem || terms.CanRemoveItem || terms.CanLowerPrice || terms.CanRaisePrice);
    }

    /// <summary>
    /// One sample from each half second between 0.5 and 3.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 7u)]
    [InlineData(1.2f, 11u)]
    [InlineData(1.7f, 14u)]
    [InlineData(2.2f, 18u)]
    [InlineData(2.9f, 21u)]
    public void AHeldPriceButtonStepsFasterEveryHalfSecond(float held, uint step) =>
        Assert.Equal(step, SaleTerms.StepAfter(held));
}
