namespace Okaro.Engine.UI;

/// <summary>A place in a rectangle. Start and end are the sides on which the interface's language begins and ends.</summary>
public enum Alignment
{
    TopLeft,
    TopCenter,
    TopRight,
    TopStart,
    TopEnd,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    MiddleStart,
    MiddleEnd,
    BottomLeft,
    BottomCenter,
    BottomRight,
    BottomStart,
    BottomEnd,
}
