namespace Okaro.Framework.MathParser;

/// <summary>The value of one name in an expression.</summary>
public readonly record struct Argument(string Name, double Value);
