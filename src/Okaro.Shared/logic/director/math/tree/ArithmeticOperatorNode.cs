/*
 * Adds the kind of operation to the two inherited operands; Lexer casts token types to it, so the
 * order of Operators matters.
 */
namespace Okaro.Framework.MathParser.SyntaxTree;

/// <summary>An arithmetic operation.</summary>
public sealed class ArithmeticOperatorNode(ArithmeticOperatorNode.Operators kind) : OperatorNode
{
    public enum Operators
    {
        Addition,
        Subtraction,
        Multiplication,
        Division,
        Remainder,
        Power,
        Unknown,
    }

    public Operators Operator { get; } = kind;
}
