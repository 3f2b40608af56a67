using Okaro.Engine.UI;

namespace Okaro.Testing;

public sealed partial class Game
{
    /// <summary>For what stays active while it waits beyond the screen's edge.</summary>
    public bool IsInView(string path) => FindAll(path).Any(node => IsOnScreen(Canvas.ScreenRectOf(node).Center));
}
