namespace Okaro.Logic.CameraSystem;

// The view that the farm opens at, and the one that a chapter of the tutorial leaves when it ends, slides along the
// ground as far as it takes for what waits there for a click to stand clear of the HUD: of whatever of it takes the
// pointer, the counters, the level bar, the buttons and the hint card. What waits is the ground of the farm's buildings
// that the view shows, the ready bubbles over them, and whatever comes into it later, such as the alarms over the
// buildings. The view looks again only when something comes: the farm stands, the HUD opens, a window opens in the
// world or a building's bubbles change; and after a slide of its own once more, when the camera has come to rest. What
// no slide can bring clear goes out of sight rather than under the HUD. The view never draws back, which would show
// more of the farm in every frame: where no slide clears everything, it takes the one that leaves the least under the
// HUD. It is the player's once the player drags or zooms it, and whatever looks elsewhere keeps its own view.
public abstract partial class CameraController
{
    // A slide lands where it was aimed only as far as the perspective allows, so that one look may take a few.
    private const int OPENING_LOOKS = 6;

    // So far does a slide reach on each axis, as a share of the screen, and so far apart are the slides tried.
    private const float OPENING_REACH = 0.3f;
    private const float OPENING_COARSE_STEP = 32;
    private const float OPENING_FINE_STEP = 8;

    // Pixels around the HUD, so that the little that a slide misses by leaves nothing under it.
    private const float OPENING_SPARE = 4;

    private static readonly int FineReach = (int)(OPENING_COARSE_STEP / OPENING_FINE_STEP);
    private static readonly Vector2[] FineSlides = SlideGrid(FineReach, FineReach, OPENING_FINE_STEP);
    private static (Vector2 Screen, Vector2[] Nearest) coarseSlides = (Vector2.Zero, []);

    private VGO[]? buildingsAtOpening;
    private bool opensClearOfHud;
    private bool tutorialWasRunning;
    private int openingLooksLeft;
    private int lastComingFrame;

    // How far, in pixels, the view has slid since it opened.
    private Vector2 openingSlide;

    private void OpenClearOfHud()
    {
        (opensClearOfHud, buildingsAtOpening, openingSlide) = (true, null, Vector2.Zero);
        OweOpeningLook();
    }

    /// <summary>The view is the player's, or that of whatever has looked elsewhere.</summary>
    private void LeaveOpening() => (opensClearOfHud, openingLooksLeft) = (false, 0);

    private void OweOpeningLook() => (openingLooksLeft, lastComingFrame) = (OPENING_LOOKS, Time.FrameCount);

    private void ListenForOpening()
    {
        EventManager.AddListener(GameEvents.GAME_STARTED, OweOpeningLook);
        EventManager.AddListener(Events.WAITS_OVER_THE_FARM, OweOpeningLook);
        EventManager.AddListener<WindowBase>(WindowEvents.WINDOW_OPENED, OnWindowOpened);
    }

    private void StopListeningForOpening()
    {
        EventManager.RemoveListener(GameEvents.GAME_STARTED, OweOpeningLook);
        EventManager.RemoveListener(Events.WAITS_OVER_THE_FARM, OweOpeningLook);
        EventManager.RemoveListener<WindowBase>(WindowEvents.WINDOW_OPENED, OnWindowOpened);
    }

    // The HUD, and whatever opens in the world: the bubbles over a building, an alarm, a notice.
    private void OnWindowOpened(WindowBase window)
    {
        if (window is MainMenuWindow || Canvas.RootOf(window.Node) is { Mode: CanvasMode.WorldSpace })
            OweOpeningLook();
    }

    private void ClearOpeningOfHud(bool isResting)
    {
        if (!WindowsManager.Instance.GameStarted)
            return;
        if (TutorialHasEnded())
            OpenClearOfHud();

        // A farm's bubbles come a building a frame: the view looks once they have all come.
        var stillComing = Time.FrameCount <= lastComingFrame + 1;
        if (!opensClearOfHud || openingLooksLeft == 0 || !isResting || stillComing || tutorialWasRunning)
            return;
        openingLooksLeft--;
        if (CameraExtensions.WorldCamera is not { } camera || WaitingForAClick(camera) is not [_, ..] waiting)
            return;

        // Measured from the view as it opened, so that each look takes the nearest place to that one.
        var opened = waiting.ConvertAll(rect => new Rect(rect.Min - openingSlide, rect.Size));
        var slide = LeastCovering(opened, HudRects());
        if (slide == openingSlide || !Slide(slide - openingSlide))
            openingLooksLeft = 0;
        else
            openingSlide = slide;
    }

    // A chapter's last view is the player's to start from, as the farm's first is.
    private bool TutorialHasEnded()
    {
        var isRunning = Director.HasInstance && Director.Instance.IsTutorialRunning;
        var hasEnded = tutorialWasRunning && !isRunning;
        tutorialWasRunning = isRunning;
        return hasEnded;
    }

    /// <summary>Moves the view along the ground by as much as the screen moves by these pixels at its middle.</summary>
    private bool Slide(Vector2 pixels)
    {
        var (from, to) = (GetCameraFocus(Vector2.Zero), GetCameraFocus(-pixels));
        if (from == Vector3.Zero || to == Vector3.Zero)
            return false;
        TargetPosition = WithinBox(Node.Position + (to - from).SetY(0f));
        return true;
    }

    /// <summary>The nearest point of the box that the camera keeps to, a little inside it.</summary>
    private Vector3 WithinBox(Vector3 point)
    {
        var inset = new Vector3(FACE_INSET, FACE_INSET, FACE_INSET);
        return Vector3.Min(bounds.Max - inset, Vector3.Max(bounds.Min + inset, point));
    }

    /// <summary>
    /// The least slide, in pixels, after which each of these stands wholly off the screen, or wholly on it with no
    /// part of the HUD over it; where no slide within reach does that, the nearest of those that leave the fewest
    /// covered. A coarse grid of slides finds the place, and a fine one around it the slide.
    /// </summary>
    private static Vector2 LeastCovering(List<Rect> waiting, List<Rect> hud)
    {
        var coarse = Best(waiting, hud, CoarseSlides(), Vector2.Zero);
        var fine = Best(waiting, hud, FineSlides, coarse.Slide);
        return fine.Covered <= coarse.Covered ? fine.Slide : coarse.Slide;
    }

    private static (Vector2 Slide, int Covered) Best(
        List<Rect> waiting,
        List<Rect> hud,
        Vector2[] slides,
        Vector2 around
    )
    {
        var screen = Screen.Rect;
        var (best, fewest) = (around, int.MaxValue);
        foreach (var step in slides)
        {
            var (slide, covered) = (around + step, 0);
            for (var i = 0; i < waiting.Count && covered < fewest; i++)
            {
                if (!StandsClear(waiting[i], slide, hud, screen))
                    covered++;
            }
            if (covered < fewest)
                (best, fewest) = (slide, covered);
            if (fewest == 0)
                break;
        }
        return (best, fewest);
    }

    private static bool StandsClear(Rect rect, Vector2 slide, List<Rect> hud, Rect screen)
    {
        var moved = new Rect(rect.Min + slide, rect.Size);
        if (!moved.Overlaps(screen))
            return true;
        if (moved.X < screen.X || moved.Y < screen.Y || moved.XMax > screen.XMax || moved.YMax > screen.YMax)
            return false;
        return !hud.Exists(moved.Overlaps);
    }

    /// <summary>The slides on the coarse grid within reach, the nearest first; worked out again for a new screen.</summary>
    private static Vector2[] CoarseSlides()
    {
        if (coarseSlides.Screen != Screen.Size)
        {
            var reach = Screen.Size * OPENING_REACH / OPENING_COARSE_STEP;
            coarseSlides = (Screen.Size, SlideGrid((int)reach.X, (int)reach.Y, OPENING_COARSE_STEP));
        }
        return coarseSlides.Nearest;
    }

    private static Vector2[] SlideGrid(int across, int along, float step)
    {
        var grid = new List<Vector2>((2 * across + 1) * (2 * along + 1));
        for (var x = -across; x <= across; x++)
        {
            for (var y = -along; y <= along; y++)
                grid.Add(new Vector2(x, y) * step);
        }
        return [.. grid.OrderBy(slide => slide.SquaredLength)];
    }

    /// <summary>Where the HUD and whatever else stands on the screen takes the pointer, with a few pixels to spare.</summary>
    private static List<Rect> HudRects()
    {
        var spare = new Vector2(OPENING_SPARE, OPENING_SPARE);
        return
        [
            .. WindowsManager
                .Instance.Canvas2D.Raycaster.TargetRects()
                .Where(rect => rect.Width > 0 && rect.Height > 0)
                .Select(rect => Rect.Between(rect.Min - spare, rect.Max + spare)),
        ];
    }

    /// <summary>Each thing that waits for a click in or near the view, as the screen shows it.</summary>
    private List<Rect> WaitingForAClick(Camera camera)
    {
        buildingsAtOpening ??= [.. MapLoader.Instance.OnMap.Where(vgo => IsShown(vgo, camera))];
        var near = Rect.Between(Screen.Rect.Min - Screen.Size, Screen.Rect.Max + Screen.Size);
        var waiting = new List<Rect>();
        foreach (var control in ControlsOverTheFarm())
        {
            if (SeenWhole(camera, control) is { } rect && rect.Overlaps(near))
                waiting.Add(rect);
        }
        foreach (var building in buildingsAtOpening.Where(building => building.IsAlive))
        {
            if (HudFrame.Outline(camera, GroundOf(building.WorldBound)) is { } ground)
                waiting.Add(ground);
        }
        return waiting;
    }

    // The ground that a building stands on: its roof may reach under the counters, as long as the building can be told.
    private static Bounds GroundOf(Bounds box) => Bounds.Between(box.Min, box.Max with { Y = box.Min.Y });

    // A control next to or behind the camera is seen as large as the world: it waits nowhere that a slide could reach.
    private static Rect? SeenWhole(Camera camera, Node control)
    {
        if (camera.WorldToScreenPoint(control.Position).Z <= camera.NearClip)
            return null;
        var rect = Canvas.ScreenRectOf(control);
        return rect.Width <= Screen.Width && rect.Height <= Screen.Height ? rect : null;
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
