namespace Okaro.UI.Windows;

// Where each panel stands on the screen and off it, and the slide between the two.
public sealed partial class MainMenuWindow
{
    private const float NARROW_SCREEN_RATIO = 1.6f;
    private const string LEVEL_PANEL = "UserLevelStat_Panel";

    private static readonly Vector2 LevelStatInsideMinFixed = new(0.33f, 0.86f);

    private static readonly Track[] Tracks =
    [
        new("Setting_Button", new(0.01f, 0.9f), new(0.06f, 0.98f), new(-0.07f, 1.04f), new(-0.02f, 1.1f)),
        new(LEVEL_PANEL, new(0.33f, 0.86f), new(0.66f, 0.98f), new(0.33f, 1.02f), new(0.66f, 1.14f)),
        new("CoinResource_Image", new(0.8f, 0.93f), new(0.98f, 0.98f), new(1.03f, 0.93f), new(1.11f, 0.98f)),
        new("GemResource_Image", new(0.8f, 0.86f), new(0.98f, 0.91f), new(1.03f, 0.86f), new(1.11f, 0.91f)),
        new("Friends_Button", new(0.92f, 0.01f), new(0.99f, 0.13f), new(1.02f, -0.14f), new(1.11f, -0.02f)),
        new("Events_Button", new(0.92f, 0.15f), new(0.99f, 0.27f), new(1.02f, -0.14f), new(1.11f, -0.02f)),
        new("Shop_Button", new(0.01f, 0.01f), new(0.09f, 0.14f), new(-0.09f, -0.14f), new(-0.02f, -0.02f)),
        new("Quests_Button", new(0.01f, 0.16f), new(0.09f, 0.29f), new(-0.09f, -0.02f), new(-0.02f, 0.1f)),
        new("Conversations_Button", new(0.1f, 0.85f), new(0.185f, 0.99f), new(-0.01f, 1.01f), new(0.075f, 1.09f)),
        new("ShipIconPanel", new(0.8f, 0.02f), new(0.88f, 0.14f), new(0.8f, -0.14f), new(0.88f, -0.02f)),
        new("EventRemainTimePanel", new(0.8f, 0.75f), new(0.97f, 0.82f), new(1.03f, 0.75f), new(1.1f, 0.82f)),
    ];

    private (Node Panel, Track Track)[] slidingPanels = [];
    private Tween? slide;
    private bool ratioFix;

    public bool isCompletlyInside { get; private set; }

    public void AnimateObjectsToScreen(Action? onComplete) =>
        Slide(from: 0, to: 1, ShowWindowAnimateTime).OnComplete(() => isCompletlyInside = true).OnComplete(onComplete);

    public override void CloseWithAnimate(Action? onComplete)
    {
        isCompletlyInside = false;
        eventsAlarm.SetActive(false);
        Slide(from: 1, to: 0, CloseWindowAnimateTime).OnComplete(onComplete);
    }

    public void RatioCheck() =>
        ratioFix |= SystemInfo.PhysicalScreenSize.X / SystemInfo.PhysicalScreenSize.Y < NARROW_SCREEN_RATIO;

    private void FindSlidingPanels() => slidingPanels = Array.ConvertAll(Tracks, track => (Child(track.Panel), track));

    // A slide-out that ran on would close a HUD that has been shown again meanwhile.
    private Tween Slide(float from, float to, float seconds)
    {
        slide?.Cancel();
        PlacePanels(from);
        return slide = Tween.Value(Node, from, to, seconds, PlacePanels).Eased(Ease.Spring);
    }

    private void PlacePanels(float inside)
    {
        foreach (var (panel, track) in slidingPanels)
        {
            var insideMin = ratioFix && track.Panel == LEVEL_PANEL ? LevelStatInsideMinFixed : track.InsideMin;
            panel.AnchorMin = track.OutsideMin + (insideMin - track.OutsideMin) * inside;
            panel.AnchorMax = track.OutsideMax + (track.InsideMax - track.OutsideMax) * inside;
        }
    }

    private sealed record Track(
        string Panel,
        Vector2 InsideMin,
        Vector2 InsideMax,
        Vector2 OutsideMin,
        Vector2 OutsideMax
    );
}
