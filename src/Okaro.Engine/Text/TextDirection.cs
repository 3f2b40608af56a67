namespace Okaro.Engine.UI;

/// <summary>How a text's characters are ordered for display.</summary>
public enum TextDirection
{
    /// <summary>Reading order in; each paragraph takes the direction of its letters.</summary>
    Automatic,
    LeftToRight,
    RightToLeft,

    /// <summary>Display order in: drawn left to right with no reordering and no joining.</summary>
    AsGiven,
}
