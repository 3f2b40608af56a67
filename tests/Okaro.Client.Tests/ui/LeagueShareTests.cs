/*
 * Checks that LeagueShares.Of divides without rounding to whole numbers, gives 0 for a whole of 0,
 * and stops at 1, as for 9 of 3.
 */
using Okaro.UI.Windows;

namespace Okaro.Client.Tests;

public sealed class LeagueShareTests
{
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(9, 3, 1)]
    [InlineData(30, 60, 0.5)]
    [InlineData(2, 3, 0.6667)]
    public void ASharesWholeIsARealDivisionAndNoWholeIsNoShare(double part, double whole, float share) =>
        Assert.Equal(share, LeagueShares.Of(part, whole), 0.0001f);
}
