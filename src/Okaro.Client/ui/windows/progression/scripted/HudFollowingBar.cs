namespace Okaro.UI.Windows;

/// <summary>
/// A bar of text that stands drawn out while the HUD is open, and folds into its right edge while it is closed. Both
/// happen at once: a bar that slid either way would stand empty of its words for the length of the slide.
/// </summary>
public sealed class HudFollowingBar(Node bar, Node text, float extendedAnchor)
{
    private const string WOMainBase = WindowBase.OPENED_CODE_PREFIX + MainMenuWindow.WINDOW_NAME;
    private const string WCMainBase = WindowBase.CLOSED_CODE_PREFIX + MainMenuWindow.WINDOW_NAME;
    private const float FOLDED_ANCHOR = 1;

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

    public void Extend() => Place(extendedAnchor, showsWords: true);

    private void Collapse() => Place(FOLDED_ANCHOR, showsWords: false);

    private void Place(float anchor, bool showsWords)
    {
        bar.AnchorMin = new Vector2(anchor, bar.AnchorMin.Y);
        text.SetActive(showsWords);
    }
}
