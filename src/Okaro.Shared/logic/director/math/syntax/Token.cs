/*
 * Carries a token's type, text and position from Tokenizer to Lexer.
 */
namespace Okaro.Framework.MathParser.Syntax;

/// <summary>One lexical unit of an expression, and where it stands.</summary>
public sealed record Token(Token.Types Type, int LineNumber, int ColumnNumber, string Value)
{
    /// <summary>
    /// The order matters: Lexer tests Equal to LessEqual and Addition to Power as ranges and casts
    /// by offset to the node enums.
    /// </summary>
    public enum Types
    {
        Number,
        Parameter,
        Function,
        Equal,
        Greater,
        Less,
        GreaterEqual,
        LessEqual,
        Comma,
        OpenParentheses,
        CloseParentheses,
        Addition,
        Subtraction,
        Multiplication,
        Division,
        Remainder,
        Power,
        EndOfFile,
        Unknown,
    }

    public override string ToString() => $"({LineNumber}, {ColumnNumber}) {Type} {Value}";
}
