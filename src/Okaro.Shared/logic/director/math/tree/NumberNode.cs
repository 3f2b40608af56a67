/*
 * Leaf for a literal, with its sign included, as in -1.
 */
namespace Okaro.Framework.MathParser.SyntaxTree;

/// <summary>A number literal.</summary>
public sealed class NumberNode(double number) : TreeNode
{
    public double Number { get; } = number;
}
