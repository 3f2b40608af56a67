namespace Okaro.Framework.MathParser.SyntaxTree;

/// <summary>A comparison, worth 1 when it holds and 0 otherwise.</summary>
public sealed class LogicalOperatorNode(LogicalOperatorNode.Operators kind) : OperatorNode
{
    public enum Operators
    {
        Equal,
        Greater,
        Less,
        GreaterEqual,
        LessEqual,
        Unknown,
    }

    public Operators Operator { get; } = kind;
}
