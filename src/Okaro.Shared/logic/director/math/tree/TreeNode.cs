namespace Okaro.Framework.MathParser.SyntaxTree;

/// <summary>A node of a parsed expression.</summary>
public abstract class TreeNode;
