namespace Okaro.Framework.MathParser;

/// <summary>What one evaluation works with: the values by exact name, and where "random" draws from.</summary>
public sealed class ArgumentsMap : Dictionary<string, double>
{
    public Random Random { get; init; } = Random.Shared;
}
