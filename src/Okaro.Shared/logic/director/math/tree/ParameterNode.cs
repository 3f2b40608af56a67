namespace Okaro.Framework.MathParser.SyntaxTree;

/// <summary>A name whose value the caller supplies.</summary>
public sealed class ParameterNode(string name) : TreeNode
{
    public string Name { get; } = name;
}
