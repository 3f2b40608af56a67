/*
 * Parses an expression in two stages. The constructor pulls tokens from Tokenizer and shunts them:
 * operands go straight to tokensList, while operators, functions and opening parentheses wait on a
 * stack until precedence or a closing parenthesis releases them. Parse then runs through the
 * postfix list with a node stack, where each operator or call pops its operands and pushes the
 * node built from them. The last node left on top is the root.
 */
using System.Globalization;
using Okaro.Framework.MathParser.SyntaxTree;
using static Okaro.Framework.MathParser.Syntax.Token;

namespace Okaro.Framework.MathParser.Syntax;

/// <summary>Puts the tokens of an expression into postfix order and builds its tree.</summary>
public sealed class Lexer
{
    // Weakest first. Every operator has a level of its own and equal ones group to the right, so "8 - 3 + 2" is 3
    // and comparisons bind tightest. Served formulas depend on it.
    private static readonly Types[] TOKEN_TYPES_PREDENCES =
    [
        Types.Comma,
        Types.Subtraction,
        Types.Addition,
        Types.Remainder,
        Types.Division,
        Types.Multiplication,
        Types.Power,
        Types.Equal,
        Types.Greater,
        Types.Less,
        Types.GreaterEqual,
        Types.LessEqual,
    ];

    private readonly List<Token> tokensList = [];
    /// <summary>
    /// Operators, functions and opening parentheses not yet written to tokensList, with the latest
    /// on top.
    /// </summary>
    private readonly Stack<Token> waiting = new();
    private readonly Stack<TreeNode> nodeStack = new();

    public Lexer(string expr)
    {
        var tokenizer = new Tokenizer(expr);
        while (tokenizer.ReadNextToken() is { Type: not Types.EndOfFile } token)
            Shunt(token);
        // A stack enumerates from the top, so the operators still waiting are appended in the
        // order in which they would be popped.
        tokensList.AddRange(waiting);
    }

    /// <summary>The root of the tree; null for an empty text. Operands that no operator took are dropped.</summary>
    public TreeNode? Parse()
    {
        // Clearing drops nodes left by an earlier call, so Parse can run again and build a new
        // tree from the same tokens.
        nodeStack.Clear();
        foreach (var token in tokensList)
            nodeStack.Push(BuildNode(token));
        return PopNode();
    }

    public override string ToString() => string.Concat(tokensList.Select(token => token.Value + " "));

    /// <summary>
    /// The index is the binding strength: Subtraction is 1 and Multiplication 5. A type that isn't
    /// listed gives -1.
    /// </summary>
    private static int Precedence(Token token) => Array.IndexOf(TOKEN_TYPES_PREDENCES, token.Type);

    /// <summary>
    /// The strict comparison keeps an equal operator waiting, so "8 / 4 / 2" becomes 8 4 2 / / and
    /// gives 8 / (4 / 2) = 4. A function whose parentheses are closed leaves before any operator,
    /// as its call is complete.
    /// </summary>
    private static bool LeavesBefore(Token top, Token incoming) =>
        top.Type == Types.Function || (top.Type != Types.OpenParentheses && Precedence(incoming) < Precedence(top));

    private static ExpressionException UnknownToken(Token token) =>
        new($"Unknown Token [{token.Type} {token.Value}] at Ln {token.LineNumber}, {token.ColumnNumber}");

    /// <summary>
    /// The tokenizer takes any run of digits and points as a number, so "1.2.3" is first rejected
    /// here.
    /// </summary>
    private static double ToNumber(string text) =>
        double.TryParse(
            text,
            NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint,
            CultureInfo.InvariantCulture,
            out var number
        )
            ? number
            : throw new ExpressionException($"[{text}] is not a number");

    private void Shunt(Token token)
    {
        switch (token.Type)
        {
            case Types.Number or Types.Parameter:
                tokensList.Add(token);
                break;
            case Types.Function or Types.OpenParentheses:
                Open(token);
                break;
            case Types.CloseParentheses:
                Close();
                break;
            case Types.Unknown:
                throw UnknownToken(token);
            default:
                ShuntOperator(token);
                break;
        }
    }

    private void Open(Token token)
    {
        // In the output, the parenthesis marks where the function's arguments begin.
        if (waiting.TryPeek(out var top) && top.Type == Types.Function)
            tokensList.Add(token);
        waiting.Push(token);
    }

    private void Close()
    {
        while (waiting.TryPop(out var top))
        {
            // The parenthesis is dropped. A function below it stays on the stack until the next
            // operator or the end of the text.
            if (top.Type == Types.OpenParentheses)
                return;
            tokensList.Add(top);
        }
        throw new ExpressionException("A closing parenthesis has no opening one");
    }

    private void ShuntOperator(Token token)
    {
        while (waiting.TryPeek(out var top) && LeavesBefore(top, token))
            tokensList.Add(waiting.Pop());

        // The comma is the weakest operator, so the loop has released everything back to the
        // opening parenthesis. It goes straight to the output, where it separates finished
        // arguments: "max(4, 7)" becomes ( 4 , 7 max.
        if (token.Type == Types.Comma)
            tokensList.Add(token);
        else
            waiting.Push(token);
    }

    /// <summary>
    /// Operator kinds are cast from their distance to the first token type of their group, as in
    /// Division - Addition = 3. This holds only while the enums list their operators in the same
    /// order.
    /// </summary>
    private TreeNode BuildNode(Token token) =>
        token.Type switch
        {
            Types.Number => new NumberNode(ToNumber(token.Value)),
            Types.Parameter => new ParameterNode(token.Value),
            Types.Function => BuildCall(token.Value),
            Types.Comma => new CommaNode(),
            Types.OpenParentheses => new OpenParenthesesNode(),
            >= Types.Equal and <= Types.LessEqual => WithOperands(
                new LogicalOperatorNode((LogicalOperatorNode.Operators)(token.Type - Types.Equal))
            ),
            >= Types.Addition and <= Types.Power => WithOperands(
                new ArithmeticOperatorNode((ArithmeticOperatorNode.Operators)(token.Type - Types.Addition))
            ),
            _ => throw UnknownToken(token),
        };

    private OperatorNode WithOperands(OperatorNode node)
    {
        // The right operand was pushed last, so it must be popped first. Swapping these lines
        // would turn "8 / 2" into 2 / 8.
        node.RightNode = PopNode();
        node.LeftNode = PopNode();
        return node;
    }

    private FunctionNode BuildCall(string name)
    {
        var call = new FunctionNode(name);
        TreeNode? marker;
        do
        {
            // Arguments come off the stack last to first, so each is inserted at the front. For
            // "max(4, 7)" this pops 7, a comma, 4 and the parenthesis that ends the loop. One
            // argument is always taken, so a call without arguments is malformed.
            call.Parameters.Insert(0, PopNode());
            marker = PopNode();
        } while (marker is CommaNode);

        return marker is OpenParenthesesNode
            ? call
            : throw new ExpressionException($"The arguments of [{name}] are malformed");
    }

    private TreeNode? PopNode() => nodeStack.TryPop(out var node) ? node : null;

    /// <summary>
    /// Comma and parenthesis nodes only mark positions on the node stack for BuildCall;
    /// TreeNodeCalculator has no case for them.
    /// </summary>
    private sealed class CommaNode : TreeNode;

    private sealed class OpenParenthesesNode : TreeNode;
}
