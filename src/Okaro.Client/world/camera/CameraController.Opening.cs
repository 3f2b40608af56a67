namespace Okaro.Logic.CameraSystem;

// The view that the farm opens at, and the one that a chapter of the tutorial leaves when it ends, moves once the
// camera has come to rest, as far as it takes for what waits there for a click to stand clear of the HUD: of the
// counters and the level bar along the top, the buttons down the sides and the strip of hints along the bottom. What
// waits is what the view shows of the farm's buildings and the ready bubbles over them, and whatever comes into it in
// the seconds after, such as the alarms over the buildings. The view is the player's once the player drags or zooms it,
// and whatever looks elsewhere keeps its own view.
public abstract partial class CameraController
{
    // What is drawn over the farm has found its place a moment after the game has started.
    private const float OPENING_SETTLE_TIME = 0.5f;

    // The alarms over the buildings come some seconds after the farm; past this, the view is left as it is.
    private const float OPENING_WATCH_TIME = 12;
    private const float OPENING_LOOK_GAP = 0.25f;

    // A little more than the bare width of what waits, so that nothing touches the HUD.
    private const float OPENING_ROOM = 1.05f;

    // The controls over the farm that have been seen since the view was opened, and those of them that it shows.
    private readonly HashSet<Node> seenAtOpening = [];
    private readonly List<Node> shownAtOpening = [];
    private VGO[]? buildingsAtOpening;

    private bool opensClearOfHud;
    private bool tutorialWasRunning;
    private float openedAt = float.MaxValue;
    private float nextOpeningLook;

    private void OpenClearOfHud()
    {
        (opensClearOfHud, openedAt, buildingsAtOpening) = (true, float.MaxValue, null);
        seenAtOpening.Clear();
        shownAtOpening.Clear();
    }

    /// <summary>The view is the player's, or that of whatever has looked elsewhere.</summary>
    private void LeaveOpening() => opensClearOfHud = false;

    private void ClearOpeningOfHud(bool isResting)
    {
        if (!WindowsManager.Instance.GameStarted)
            return;
        if (TutorialHasEnded())
            OpenClearOfHud();
        if (!opensClearOfHud)
            return;
        openedAt = Math.Min(openedAt, Time.Now);
        if (Time.Now > openedAt + OPENING_WATCH_TIME)
        {
            LeaveOpening();
            return;
        }
        if (!isResting || Time.Now < Math.Max(openedAt + OPENING_SETTLE_TIME, nextOpeningLook) || tutorialWasRunning)
            return;
        nextOpeningLook = Time.Now + OPENING_LOOK_GAP;
        if (WaitingForAClick() is { } waiting)
            ClearOfHud(waiting);
    }

    // A chapter's last view is the player's to start from, as the farm's first is.
    private bool TutorialHasEnded()
    {
        var isRunning = Director.HasInstance && Director.Instance.IsTutorialRunning;
        var hasEnded = tutorialWasRunning && !isRunning;
        tutorialWasRunning = isRunning;
        return hasEnded;
    }

    private void ClearOfHud(Rect waiting)
    {
        var free = HudFrame.AboveStrip;
        var wider = Math.Max(waiting.Width / free.Width, waiting.Height / free.Height) * OPENING_ROOM;
        if (wider <= 1)
        {
            if (HudFrame.ShiftInto(free, waiting) is var shift && shift != Vector2.Zero)
                targetPosition = AimAt(GetCameraFocus(-shift));
            return;
        }
        // Farther off by as much as the screen is short of room, with what waits in the middle of the free part.
        var focus = GroundPositionFromScreenAndYOffGround(waiting.Center - wider * (free.Center - Screen.Center), 0);
        var distance = (Node.Position - GetCameraFocus(Vector2.Zero)).Length;
        var target = focus + (TargetRotation * Vector3.Back).Normalized * distance * wider;
        TargetPosition = IsInSafeArea(target) ? target : FindInetersectionPointOnBound(target);
    }

    /// <summary>Together, what waits for a click in the view; none when it shows nothing.</summary>
    private Rect? WaitingForAClick()
    {
        if (CameraExtensions.WorldCamera is not { } camera)
            return null;
        buildingsAtOpening ??= [.. MapLoader.Instance.OnMap.Where(vgo => IsShown(vgo, camera))];
        foreach (var control in ControlsOverTheFarm())
        {
            if (seenAtOpening.Add(control) && Canvas.ScreenRectOf(control).Overlaps(Screen.Rect))
                shownAtOpening.Add(control);
        }

        Rect? together = null;
        foreach (var control in shownAtOpening.Where(control => control.IsAlive && control.ActiveInHierarchy))
            together = Including(together, Canvas.ScreenRectOf(control));
        foreach (var building in buildingsAtOpening.Where(building => building.IsAlive))
        {
            if (HudFrame.Outline(camera, building.WorldBound) is { } outline)
                together = Including(together, outline);
        }
        return together;

        static Rect Including(Rect? so, Rect rect) =>
            so is { } some ? Rect.Between(Vector2.Min(some.Min, rect.Min), Vector2.Max(some.Max, rect.Max)) : rect;
    }

    // A building that works for the player, whose middle the view shows clear of the HUD's edges.
    private static bool IsShown(VGO vgo, Camera camera) =>
        vgo.GetVBehavior<VBehaviorProductionBuilding>() is not null
        && HudFrame.Outline(camera, vgo.WorldBound) is { } outline
        && HudFrame.Free.Contains(outline.Center);

    /// <summary>The ready bubbles and the other controls drawn over the farm, and the alarms pinned over buildings.</summary>
    private static IEnumerable<Node> ControlsOverTheFarm() =>
        WindowsManager
            .Instance.Canvas3D.Transform.GetAllInChildren<Button>()
            .Select(button => button.Node)
            .Where(node => node.ActiveInHierarchy)
            .Concat(Scene.FindComponents<AlarmPlacement3DItem>().Select(alarm => alarm.Shown).OfType<Node>());
}
