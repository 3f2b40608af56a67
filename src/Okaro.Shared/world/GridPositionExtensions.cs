using Okaro.Logic.MapSystem;

namespace Okaro.Utilities.Extensions;

/// <summary>Reads a <see cref="GridPosition"/> from its stored text.</summary>
public static class GridPositionExtensions
{
    public static GridPosition Parse(string text) => GridPosition.Parse(text);
}
