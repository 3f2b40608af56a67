namespace Okaro.Framework.MathParser.SyntaxTree;

/// <summary>A binary operator. A missing operand only fails when it is evaluated.</summary>
public abstract class OperatorNode : TreeNode
{
    public TreeNode? LeftNode { get; set; }
    public TreeNode? RightNode { get; set; }
}
