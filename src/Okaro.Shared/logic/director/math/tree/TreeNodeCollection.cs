namespace Okaro.Framework.MathParser.SyntaxTree;

/// <summary>The arguments of a call, in source order.</summary>
public sealed class TreeNodeCollection : List<TreeNode?>;
