using Okaro.Framework.MathParser.SyntaxTree;

namespace Okaro.Framework.MathParser;

/// <summary>A function that expressions can call. It evaluates its own arguments, so it may leave some out.</summary>
public sealed class FunctionDefinition(
    string name,
    string description,
    Func<TreeNodeCollection, ArgumentsMap, double> function
)
{
    public string Name { get; } = name;
    public string Description { get; } = description;

    public double Calculate(TreeNodeCollection arguments, ArgumentsMap argsMap) => function(arguments, argsMap);
}
