namespace Okaro.UI;

/// <summary>
/// A tap beside a window that closes by a world tap closes it and does nothing else: neither the world nor another
/// window behind hears it, from the press to the release. It listens after the tutorial's filters, so a tap that the
/// tutorial swallows closes nothing.
/// </summary>
public sealed class ClosingTap(Func<IEnumerable<WindowBase>> windows)
{
    private bool closing;

    private (string Code, EventDelegate Hook)[] Hooks =>
        [
            (InputEvents.ON_TAP_BEGIN, OnTapBegin),
            (InputEvents.ON_TAP_AND_HOLD, Swallow),
            (InputEvents.ON_TAP_END, Swallow),
            (InputEvents.ON_TAP, OnTap),
            (InputEvents.ON_TAP_EXIT, OnTapExit),
        ];

    public void Listen()
    {
        foreach (var (code, hook) in Hooks)
            EventManager.AddFilterEventListener(code, hook);
    }

    public void StopListening()
    {
        foreach (var (code, hook) in Hooks)
            EventManager.RemoveFilterEventListener(code, hook);
    }

    private static Vector2 PositionOf(FilterEventData data) => (Vector2)data.Parameters[0]!;

    private WindowBase[] ClosedAt(Vector2 position)
    {
        var tapped = WindowAt(position);
        return [.. windows().Where(window => window.ClosesOnTapAt(position) && !IsInFrontOf(tapped, window))];
    }

    // A tap on a window that is drawn in front of another is that window's alone: its close button closes it, and
    // not the chat or the list that it happens to stand over.
    private static WindowBase? WindowAt(Vector2 position) =>
        EventSystem.Raycast(position).Node?.GetInParent<WindowBase>() is { IsUp: true } window ? window : null;

    private static bool IsInFrontOf(WindowBase? front, WindowBase window) =>
        front is not null
        && front != window
        && ScreenLayers.SortingOrderOf(front.Node) > ScreenLayers.SortingOrderOf(window.Node);

    private void OnTapBegin(FilterEventData data) => data.Handled = closing = ClosedAt(PositionOf(data)).Length > 0;

    private void Swallow(FilterEventData data) => data.Handled |= closing;

    private void OnTap(FilterEventData data)
    {
        if (!closing)
            return;
        (closing, data.Handled) = (false, true);
        foreach (var window in ClosedAt(PositionOf(data)))
            window.Close();
    }

    // The press became a drag, which the camera may take as it always does.
    private void OnTapExit(FilterEventData data) => closing = false;
}
