/*
 * Keeps the table of functions that expressions call and runs them by name. The static constructor
 * fills it through Define, which wraps each body in an argument count check. Calculate finds the
 * function during evaluation and passes it unevaluated argument nodes; the body evaluates them
 * through TreeNodeCalculator, which comes back here for nested calls.
 */
using System.Collections.Concurrent;
using Okaro.Framework.MathParser.SyntaxTree;

namespace Okaro.Framework.MathParser;

/// <summary>The functions that expressions can call, by exact name.</summary>
public static class PredefinedFunctions
{
    private static readonly ConcurrentDictionary<string, FunctionDefinition> functions = new();

    static PredefinedFunctions()
    {
        // The branch not chosen is never evaluated, so a missing parameter or an unknown function
        // in it does no harm.
        Define("if", "if (condition, then expression, else expression)", 3, If);
        // Base 10, not the natural logarithm: log(100) is 2.
        Unary("log", Math.Log10);
        Unary("abs", Math.Abs);
        Unary("acos", Math.Acos);
        Unary("asin", Math.Asin);
        Unary("atan", Math.Atan);
        Unary("cos", Math.Cos);
        Unary("cosh", Math.Cosh);
        Unary("sin", Math.Sin);
        Unary("sinh", Math.Sinh);
        Unary("tan", Math.Tan);
        Unary("tanh", Math.Tanh);
        Unary("ceiling", Math.Ceiling);
        Unary("exp", Math.Exp);
        Unary("floor", Math.Floor);
        // Math.Round takes halves to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        Unary("round", Math.Round);
        Binary("min", Math.Min);
        Binary("max", Math.Max);
        // With a draw of 0.25, random(2, 6) gives 2 + 0.25 * (6 - 2) = 3.
        Define("random", "random(minimum, maximum)", 2, Draw);
    }

    /// <summary>
    /// A second function with the same name replaces the first, built-in ones included. Expressions
    /// already parsed use the new one too, as they hold only the name.
    /// </summary>
    public static void Register(FunctionDefinition function) => functions[function.Name] = function;

    public static double Calculate(string name, TreeNodeCollection arguments, ArgumentsMap argsMap) =>
        functions.TryGetValue(name, out var function)
            ? function.Calculate(arguments, argsMap)
            : throw new ExpressionException($"Function [{name}] not found");

    public static void CheckArguments(TreeNodeCollection arguments, string name, int desiredCount)
    {
        if (arguments.Count != desiredCount)
            throw new ExpressionException(
                $"Arguments counts in [{name}] should be [{desiredCount}], but there are [{arguments.Count}]"
            );
    }

    // Only exactly 1 counts as true.
    private static double If(TreeNodeCollection arguments, ArgumentsMap map) =>
        Value(Value(arguments[0], map) == 1 ? arguments[1] : arguments[2], map);

    // The minimum is evaluated twice, which shows when it holds a draw of its own.
    private static double Draw(TreeNodeCollection arguments, ArgumentsMap map) =>
        Value(arguments[0], map) + (map.Random.NextDouble() * (Value(arguments[1], map) - Value(arguments[0], map)));

    private static double Value(TreeNode? node, ArgumentsMap map) => TreeNodeCalculator.Calculate(node, map);

    private static void Unary(string name, Func<double, double> function) =>
        Define(name, $"{name}(value)", 1, (arguments, map) => function(Value(arguments[0], map)));

    private static void Binary(string name, Func<double, double, double> function) =>
        Define(
            name,
            $"{name}(first, second)",
            2,
            (arguments, map) => function(Value(arguments[0], map), Value(arguments[1], map))
        );

    private static void Define(
        string name,
        string description,
        int count,
        Func<TreeNodeCollection, ArgumentsMap, double> body
    )
    {
        Register(new FunctionDefinition(name, description, Call));

        double Call(TreeNodeCollection arguments, ArgumentsMap map)
        {
            // The bodies index their arguments without a check, so the count must be verified
            // first.
            CheckArguments(arguments, name, count);
            return body(arguments, map);
        }
    }
}
