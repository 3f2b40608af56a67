/*
 * Splits the text into numbers, names and symbols in one forward pass. Each ReadNextToken call
 * skips whitespace, reads one token and leaves the index behind it; at the end it keeps returning
 * EndOfFile. Read is the single place that moves the index, and it counts columns along with it.
 */
using static Okaro.Framework.MathParser.Syntax.Token;

namespace Okaro.Framework.MathParser.Syntax;

/// <summary>Reads an expression one token at a time.</summary>
public sealed class Tokenizer(string expr)
{
    private int index;
    private int lineNumber = 1;
    private int columnNumber;

    public Token ReadNextToken()
    {
        SkipWhitespace();
        if (index == expr.Length)
            return Create(Types.EndOfFile, "");

        var start = index;
        var first = Read();

        // A minus directly before a digit is a sign whatever precedes it, so "a-1" is -1. Served formulas depend on it.
        if (IsNumberPart(first) || (first == '-' && NextIs(IsNumberPart)))
            return Create(Types.Number, ReadRest(start, IsNumberPart));

        if (!char.IsLetter(first))
            return Create(ReadSymbol(first), first.ToString());

        // Names consist of letters only, so "a1" is read as the name a and then the number 1.
        var name = ReadRest(start, char.IsLetter);
        // Whitespace may stand between a function and its parenthesis: "max (1, 2)" is still a
        // call.
        SkipWhitespace();
        return Create(NextIs(next => next == '(') ? Types.Function : Types.Parameter, name);
    }

    private static bool IsNumberPart(char character) => char.IsDigit(character) || character == '.';

    private Types ReadSymbol(char symbol) =>
        symbol switch
        {
            '+' => Types.Addition,
            '-' => Types.Subtraction,
            '*' => Types.Multiplication,
            '/' => Types.Division,
            '%' => Types.Remainder,
            '^' => Types.Power,
            '=' => Types.Equal,
            ',' => Types.Comma,
            '(' => Types.OpenParentheses,
            ')' => Types.CloseParentheses,
            '>' => SkipEqualsSign() ? Types.GreaterEqual : Types.Greater,
            '<' => SkipEqualsSign() ? Types.LessEqual : Types.Less,
            _ => Types.Unknown,
        };

    private bool SkipEqualsSign()
    {
        if (!NextIs(next => next == '='))
            return false;

        Read();
        return true;
    }

    private string ReadRest(int start, Func<char, bool> belongs)
    {
        while (NextIs(belongs))
            Read();
        return expr[start..index];
    }

    private void SkipWhitespace()
    {
        // A tab is not skipped; it becomes an Unknown token, which Lexer rejects.
        while (NextIs(next => next is ' ' or '\r' or '\n'))
        {
            if (Read() == ' ')
                continue;

            lineNumber++;
            columnNumber = 0;
        }
    }

    private bool NextIs(Func<char, bool> test) => index < expr.Length && test(expr[index]);

    /// <summary>
    /// Has no bounds check, so callers must first know that a character is left.
    /// </summary>
    private char Read()
    {
        columnNumber++;
        return expr[index++];
    }

    /// <summary>
    /// The column has already moved past the text, so its length is taken off: "12" at the start of
    /// a line ends at column 2 and gets 2 - 1 = 1. Max covers the empty text of EndOfFile.
    /// </summary>
    private Token Create(Types type, string text) =>
        new(type, lineNumber, columnNumber - Math.Max(text.Length - 1, 0), text);
}
