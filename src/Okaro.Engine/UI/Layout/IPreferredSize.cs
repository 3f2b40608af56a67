namespace Okaro.Engine.UI;

/// <summary>A component that knows how large its node would like to be.</summary>
public interface IPreferredSize
{
    /// <summary>The width with unlimited room, and the height at the node's present width.</summary>
    Vector2 PreferredSize { get; }
}
