/*
 * Computes the value of an expression tree by recursion. Calculate picks the rule for a node's
 * type, evaluates both operands of an operator, left first, and leaves the operation to Holds or
 * Apply. Function calls go to PredefinedFunctions, which calls back into Calculate for the
 * arguments it needs. The same map travels through the whole recursion.
 */
using Okaro.Framework.MathParser.SyntaxTree;

namespace Okaro.Framework.MathParser;

/// <summary>Evaluates a parsed expression.</summary>
public static class TreeNodeCalculator
{
    /// <summary>
    /// A null node, such as a missing operand, matches no type pattern and ends in the last case,
    /// which throws.
    /// </summary>
    public static double Calculate(TreeNode? node, ArgumentsMap arguments) =>
        node switch
        {
            NumberNode literal => literal.Number,
            ParameterNode parameter => arguments.TryGetValue(parameter.Name, out var value)
                ? value
                : throw new ExpressionException($"Parameter [{parameter.Name}] doesn't supplied"),
            FunctionNode call => PredefinedFunctions.Calculate(call.Name, call.Parameters, arguments),
            LogicalOperatorNode test => Holds(
                test.Operator,
                Calculate(test.LeftNode, arguments),
                Calculate(test.RightNode, arguments)
            )
                ? 1
                : 0,
            ArithmeticOperatorNode operation => Apply(
                operation.Operator,
                Calculate(operation.LeftNode, arguments),
                Calculate(operation.RightNode, arguments)
            ),
            _ => throw new ExpressionException("Unknown TreeNode type"),
        };

    /// <summary>
    /// Equality is exact: a left side computed as 0.1 + 0.2 does not equal 0.3. With NaN on either
    /// side all five comparisons are false.
    /// </summary>
    private static bool Holds(LogicalOperatorNode.Operators comparison, double left, double right) =>
        comparison switch
        {
            LogicalOperatorNode.Operators.Equal => left == right,
            LogicalOperatorNode.Operators.Greater => left > right,
            LogicalOperatorNode.Operators.Less => left < right,
            LogicalOperatorNode.Operators.GreaterEqual => left >= right,
            LogicalOperatorNode.Operators.LessEqual => left <= right,
            _ => throw new ExpressionException("Unknown Logical Operator type"),
        };

    /// <summary>
    /// These are double operations, so dividing by zero gives an infinity or NaN, not an exception.
    /// The remainder takes the sign of the left operand: -7 % 3 is -1.
    /// </summary>
    private static double Apply(ArithmeticOperatorNode.Operators operation, double left, double right) =>
        operation switch
        {
            ArithmeticOperatorNode.Operators.Addition => left + right,
            ArithmeticOperatorNode.Operators.Subtraction => left - right,
            ArithmeticOperatorNode.Operators.Multiplication => left * right,
            ArithmeticOperatorNode.Operators.Division => left / right,
            ArithmeticOperatorNode.Operators.Remainder => left % right,
            ArithmeticOperatorNode.Operators.Power => Math.Pow(left, right),
            _ => throw new ExpressionException("Unknown Arithmetic Operator type"),
        };
}
