namespace Okaro.Logic.CameraSystem;

// The view that the farm opens at moves, once the farm stands and the camera has come to rest, as far as it takes for
// what waits there for a click, such as a ready bubble or a gift, to stand clear of the HUD: of the counters and the
// level bar along the top, the buttons down the sides and the strip of hints along the bottom. Whatever looks
// elsewhere first, as the tutorial does, keeps its own view.
public abstract partial class CameraController
{
    // What is drawn over the farm has found its place a moment after the game has started.
    private const float OPENING_SETTLE_TIME = 0.5f;

    // A little more than the bare width of what waits, so that no bubble touches the HUD.
    private const float OPENING_ROOM = 1.05f;

    private bool opensClearOfHud;
    private float gameStartedAt = float.MaxValue;

    private void OpenClearOfHud() => opensClearOfHud = true;

    private void ClearOpeningOfHud(bool isResting)
    {
        if (!opensClearOfHud || !WindowsManager.Instance.GameStarted)
            return;
        gameStartedAt = Math.Min(gameStartedAt, Time.Now);
        if (!isResting || Time.Now < gameStartedAt + OPENING_SETTLE_TIME)
            return;
        opensClearOfHud = false;
        if (WaitingForAClick() is not { } waiting)
            return;
        var free = HudFrame.AboveStrip;
        var wider = Math.Max(waiting.Width / free.Width, waiting.Height / free.Height) * OPENING_ROOM;
        if (wider <= 1)
        {
            if (HudFrame.ShiftInto(free, waiting) is var shift && shift != Vector2.Zero)
                LookAtImmediately(GetCameraFocus(-shift));
            return;
        }
        // Farther off by as much as the screen is short of room, with what waits in the middle of the free part.
        var focus = GroundPositionFromScreenAndYOffGround(waiting.Center - wider * (free.Center - Screen.Center), 0);
        var distance = (Node.Position - GetCameraFocus(Vector2.Zero)).Length;
        var target = focus + (TargetRotation * Vector3.Back).Normalized * distance * wider;
        TargetPosition = IsInSafeArea(target) ? target : FindInetersectionPointOnBound(target);
    }

    /// <summary>Together, the controls drawn over the farm that the screen shows; none when it shows none.</summary>
    private static Rect? WaitingForAClick()
    {
        Rect? together = null;
        foreach (var button in WindowsManager.Instance.Canvas3D.Transform.GetAllInChildren<Button>())
        {
            if (!button.Node.ActiveInHierarchy)
                continue;
            var rect = Canvas.ScreenRectOf(button.Node);
            if (!rect.Overlaps(Screen.Rect))
                continue;
            together = together is { } so
                ? Rect.Between(Vector2.Min(so.Min, rect.Min), Vector2.Max(so.Max, rect.Max))
                : rect;
        }
        return together;
    }
}
