namespace Okaro.UI.Windows;

/// <summary>A bar of text that stands drawn out while the HUD is open, and folds into its right edge while it is closed.</summary>
public sealed class HudFollowingBar(Node bar, Node text, float extendedAnchor)
{
    private const string WOMainBase = WindowBase.OPENED_CODE_PREFIX + MainMenuWindow.WINDOW_NAME;
    private const string WCMainBase = WindowBase.CLOSED_CODE_PREFIX + MainMenuWindow.WINDOW_NAME;
    private const float SLIDE_TIME = 1;

    private Tween? slide;

    public void StartListening()
    {
        EventManager.AddListener(WOMainBase, Extend);
        EventManager.AddListener(WCMainBase, FollowHud);
    }

    public void StopListening()
    {
        EventManager.RemoveListener(WOMainBase, Extend);
        EventManager.RemoveListener(WCMainBase, FollowHud);
    }

    // The HUD announces its closing late, by when it may be back.
    public void FollowHud()
    {
        if (MainMenuWindow.Instance.isOpen)
            Extend();
        else
            Collapse();
    }

    // Drawn out at once: words that waited for a slide left an empty bar for a second.
    public void Extend()
    {
        slide?.Cancel();
        bar.AnchorMin = new Vector2(extendedAnchor, bar.AnchorMin.Y);
        text.SetActive(true);
    }

    private void Collapse()
    {
        text.SetActive(false);
        SlideTo(1);
    }

    private Tween SlideTo(float anchor)
    {
        slide?.Cancel();
        return slide = Tween.Value(
            bar,
            bar.AnchorMin.X,
            anchor,
            SLIDE_TIME,
            x => bar.AnchorMin = new Vector2(x, bar.AnchorMin.Y)
        );
    }
}
