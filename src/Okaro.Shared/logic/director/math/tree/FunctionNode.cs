namespace Okaro.Framework.MathParser.SyntaxTree;

/// <summary>A call of a predefined function.</summary>
public sealed class FunctionNode(string name) : TreeNode
{
    public string Name { get; } = name;
    public TreeNodeCollection Parameters { get; } = [];
}
