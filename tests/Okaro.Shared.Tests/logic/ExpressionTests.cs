/*
 * Pins the formula language: an Expression is made from text and evaluated by Calculate with named
 * arguments and an optional random generator. Its grouping differs from ordinary arithmetic, so
 * the expected values define the language and can't be checked by habit. Errors of reading and of
 * evaluation both arrive as ExpressionException.
 */
using Okaro.Framework.MathParser;

namespace Okaro.Shared.Tests.Logic;

public class ExpressionTests
{
    /// <summary>
    /// The name occurs twice on purpose: the later value, 12, is the one used.
    /// </summary>
    private static readonly Argument[] Arguments = [new("PlayerLevel", 1), new("PlayerLevel", 12)];

    /// <summary>
    /// Equal operators group from the right: 8 - 3 - 2 is 8 - (3 - 2) = 7. Multiplication binds
    /// before division, so 12 / 2 * 3 is 12 / 6 = 2, and addition before subtraction, so 8 - 3 + 2
    /// is 3. The if function evaluates just the chosen branch, which is why the missing x does no
    /// harm. Rounding goes to even: 2 + -4 = -2.
    /// </summary>
    [Theory]
    [InlineData("1 + 2 * 3", 7)]
    [InlineData("8 - 3 - 2", 7)]
    [InlineData("8 - 3 + 2", 3)]
    [InlineData("8 + 3 - 2", 9)]
    [InlineData("12 / 2 * 3", 2)]
    [InlineData("2 ^ 3 ^ 2", 512)]
    [InlineData("-7 % 3", -1)]
    [InlineData("1 + 2 > 2", 1)]
    [InlineData("(3 < 3) + (3 <= 3) * 2 + (3 > 3) * 4 + (3 >= 3) * 8 + (3 = 3) * 16", 26)]
    [InlineData("PlayerLevel - 1", 11)]
    [InlineData("Missing-1", -1)]
    [InlineData("2*-3", -6)]
    [InlineData("2 *\r\nPlayerLevel ", 24)]
    [InlineData("if(PlayerLevel > 10, 5, x)", 5)]
    [InlineData("if(2, x, 3)", 3)]
    [InlineData("max (1, min(5, 3)) * 2", 6)]
    [InlineData("ceiling(max(1, 2) / 3) + floor(log(1000))", 4)]
    [InlineData("round(2.5) + round(-3.5)", -2)]
    [InlineData(".5 * 4", 2)]
    [InlineData("1e3", 3)]
    [InlineData("random(5, 5)", 5)]
    public void EvaluatesWithItsOwnPrecedence(string text, double expected) =>
        Assert.Equal(expected, new Expression(text).Calculate(Arguments));

    [Theory]
    [InlineData("1 # 2", "Unknown Token [Unknown #] at Ln 1, 3")]
    [InlineData("1 +\r\n\t2", "Unknown Token [Unknown \t] at Ln 3, 1")]
    [InlineData("if(0, 5, x)", "Parameter [x] doesn't supplied")]
    [InlineData("Max(1, 2)", "Function [Max] not found")]
    [InlineData("max(1)", "Arguments counts in [max] should be [2], but there are [1]")]
    [InlineData("-PlayerLevel", "Unknown TreeNode type")]
    [InlineData("(1 + 2", "Unknown TreeNode type")]
    [InlineData("", "Unknown TreeNode type")]
    [InlineData("1 + 2)", "parenthesis")]
    [InlineData("random()", "malformed")]
    [InlineData("1.2.3", "not a number")]
    public void SaysWhatIsWrong(string text, string message) =>
        Assert.Contains(
            message,
            Assert.Throws<ExpressionException>(() => new Expression(text).Calculate(Arguments)).Message
        );

    /// <summary>
    /// Two generators with the same seed give the same first draw. Null arguments are accepted when
    /// the formula names none.
    /// </summary>
    [Fact]
    public void DrawsFromTheGivenGenerator() =>
        Assert.Equal(
            10 + (new Random(4).NextDouble() * 10),
            new Expression("random(10, 20)").Calculate(null, new Random(4))
        );

    /// <summary>
    /// The operator is printed between its operands, one step less indented than they are.
    /// </summary>
    [Fact]
    public void DumpsItsTree() =>
        Assert.Equal(" abs (\n    a\n   Addition\n    1.5\n  )\n", new Expression("abs(a + 1.5)").ToString());
}
