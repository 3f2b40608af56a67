using Okaro.Logic.MapSystem;

namespace Okaro.Utilities.Extensions;

/// <summary>Reads a <see cref="GridBound"/> from its stored text.</summary>
public static class GridBoundExtensions
{
    public static GridBound Parse(string text) => GridBound.Parse(text);
}
