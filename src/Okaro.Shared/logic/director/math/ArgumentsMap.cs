namespace Okaro.Framework.MathParser;

/// <summary>What one evaluation works with: the values by exact name, and where "random" draws from.</summary>
public sealed class ArgumentsMap : Dictionary<string, double>
{
    public Random Random { get; init; } = Unseeded();

#pragma warning disable RS0030 // Only for a formula that is given no generator of its own.
    private static Random Unseeded() => Random.Shared;
#pragma warning restore RS0030
}
