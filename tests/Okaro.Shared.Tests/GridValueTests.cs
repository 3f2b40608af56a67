/*
 * Pins the parsing, printing and arithmetic of grid positions and bounds. TextOf folds success and
 * failure into one nullable text, so a single table row can state what both parsers make of the
 * same input.
 */
using System.Numerics;
using Okaro.Logic.MapSystem;

namespace Okaro.Shared.Tests;

public class GridValueTests
{
    [Theory]
    [InlineData(" 4 , +5 ", "4,5", "4,5,0")]
    [InlineData("2,3,1,9", "2,3", "2,3,1")]
    [InlineData("4,-1", null, "4,-1,0")]
    [InlineData("4294967295,0", "4294967295,0", null)]
    [InlineData("4", null, null)]
    [InlineData("4,x", null, null)]
    public void StoredTextsParseOrFailAsFormatErrors(string text, string? position, string? bound)
    {
        Assert.Equal(position, TextOf(() => GridPosition.Parse(text)));
        Assert.Equal(bound, TextOf(() => GridBound.Parse(text)));
    }

    [Fact]
    public void PositionsWrapTruncateAndClamp()
    {
        // Components are unsigned, so 0 - 1 wraps to uint.MaxValue instead of raising.
        Assert.Equal(new GridPosition(uint.MaxValue, 0), GridPosition.Zero - GridPosition.Right);
        Assert.Equal(new GridPosition(3, 4), new GridPosition(7, 9) / 2f);
        // Division by zero doesn't raise: the zero component gives 0, the positive one saturates.
        Assert.Equal(new GridPosition(0, uint.MaxValue), GridPosition.Up / 0f);
        Assert.Equal(new GridPosition(2, 0), (GridPosition)new Vector2(2.9f, -5f));
    }

    /// <summary>
    /// The inputs run from -2 to 4, so 2 and 3 both give 2, and 4 gives 3.
    /// </summary>
    [Fact]
    public void EvenFootprintsKeepAnExtraCellOfMargin() =>
        Assert.Equal([0, 0, 1, 1, 2, 2, 3], Enumerable.Range(-2, 7).Select(x => new GridBound(x, 0, 0).HalfX));

    private static string? TextOf(Func<object> parse)
    {
        try
        {
            return parse().ToString();
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
