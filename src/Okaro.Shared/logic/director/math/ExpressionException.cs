namespace Okaro.Framework.MathParser;

/// <summary>An expression could not be parsed or evaluated.</summary>
public sealed class ExpressionException(string message) : Exception(message);
