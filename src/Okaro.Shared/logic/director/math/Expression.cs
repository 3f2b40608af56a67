/*
 * Turns a formula's text into a tree once and evaluates that tree as often as asked. The
 * constructor runs Lexer, so malformed text throws there, while Calculate puts the arguments into
 * a map and hands it with the tree to TreeNodeCalculator. ToString walks the same tree to print
 * it.
 */
using System.Globalization;
using System.Text;
using Okaro.Framework.MathParser.Syntax;
using Okaro.Framework.MathParser.SyntaxTree;

namespace Okaro.Framework.MathParser;

/// <summary>A parsed formula. It never changes, so any number of threads may evaluate it.</summary>
public sealed class Expression(string expr)
{
    /// <summary>
    /// Null when the text holds no tokens; Calculate and ToString then throw ExpressionException.
    /// </summary>
    private readonly TreeNode? node = new Lexer(expr).Parse();

    /// <summary>Evaluates the formula; of two arguments with one name the later counts.</summary>
    public double Calculate(Argument[]? arguments, Random? random = null)
    {
        // Each call has a map of its own, so concurrent evaluations don't see each other's values.
        var map = random is null ? new ArgumentsMap() : new ArgumentsMap { Random = random };
        foreach (var (name, value) in arguments ?? [])
            map[name] = value;
        return TreeNodeCalculator.Calculate(node, map);
    }

    /// <summary>The tree, indented, for diagnostics.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        Dump(node, 0, text);
        return text.ToString();
    }

    /// <summary>
    /// Prints operands one step deeper than their operator, left operand first: "a+2" gives the
    /// lines "a", "Addition" and "2", indented by 2, 1 and 2 spaces.
    /// </summary>
    private static void Dump(TreeNode? node, int indent, StringBuilder text)
    {
        switch (node)
        {
            case NumberNode literal:
                Line(literal.Number.ToString(CultureInfo.InvariantCulture));
                break;
            case ParameterNode parameter:
                Line(parameter.Name);
                break;
            case FunctionNode call:
                Line(call.Name + " (");
                foreach (var argument in call.Parameters)
                    Dump(argument, indent + 2, text);
                Line(" )");
                break;
            case LogicalOperatorNode test:
                Infix(test, test.Operator.ToString());
                break;
            case ArithmeticOperatorNode operation:
                Infix(operation, operation.Operator.ToString());
                break;
            default:
                throw new ExpressionException("Unknown TreeNode type");
        }

        void Line(string line) => text.Append(' ', indent + 1).Append(line).Append('\n');

        void Infix(OperatorNode operation, string name)
        {
            Dump(operation.LeftNode, indent + 1, text);
            Line(name);
            Dump(operation.RightNode, indent + 1, text);
        }
    }
}
