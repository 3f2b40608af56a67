namespace Okaro.UI.Windows;

// The button that looks at the dock. It stands on the screen from the level at which the ship's sign does. Once the view
// shows none of the farm's buildings, at the dock or after a long drag, the same button says Home and brings the view
// back to where it last rested on the farm, so that nobody is left looking at the sea or the forest, nor brought back
// to the farm's very edge, where a drag into the forest last rested with a building in a corner of the view.
public sealed partial class MainMenuWindow
{
    private const uint DOCK_BUTTON_LEVEL = 10;

    // How often the view is looked at; it takes a glide or a drag of some length to leave the farm.
    private const float VIEW_LOOK_GAP = 0.25f;

    // The camera is at rest within this distance of where it is going.
    private const float RESTING_DISTANCE = 1;

    // The view rests on the farm while a building's middle stands this far in from each side of the free part.
    private const float ON_FARM_INSET = 0.25f;

    private Node shipInDock = null!;
    private Node shipDisc = null!;
    private Node dockCaption = null!;
    private Node homeIcon = null!;
    private Node homeCaption = null!;
    private bool isAway;
    private float nextViewLook;

    /// <summary>Where the camera stood when it last rested on the farm; none before the first look.</summary>
    private Vector3? homeView;

    /// <summary>The view shows none of the farm's buildings, and the dock's button takes it home.</summary>
    public bool IsAwayFromFarm => isAway;

    /// <summary>The x on the screen of the dock's button's left side while it stands, at any level.</summary>
    public float? DockButtonEdge => shipPanel.ActiveSelf ? Canvas.ScreenRectOf(shipDisc).X : null;

    private static bool IsTutorialRunning => Director.HasInstance && Director.Instance.IsTutorialRunning;

    private void FindDockButton()
    {
        Bind("ShipIconPanel", OnDockButtonClick);
        shipInDock = Child("ShipInDock");
        shipDisc = Child("ShipIconPanel/Disc");
        dockCaption = Child("ShipIconPanel/Disc/Caption");
        homeIcon = Child("ShipIconPanel/Disc/HomeIcon");
        homeCaption = Child("ShipIconPanel/Disc/HomeCaption");
    }

    private void ShowDockButton()
    {
        var goesHome = isAway && !IsTutorialRunning;
        shipPanel.SetActive(GameStarted && (goesHome || CurrentPlayer.Level >= DOCK_BUTTON_LEVEL));
        shipInDock.SetActive(!goesHome);
        dockCaption.SetActive(!goesHome);
        homeIcon.SetActive(goesHome);
        homeCaption.SetActive(goesHome);
    }

    private void OnDockButtonClick()
    {
        if (isAway)
            LookHome();
        else
            Open(nameof(ShipSignWindow));
    }

    private void LookHome()
    {
        var camera = CameraController.Instance;
        if (homeView is { } standing)
            camera.GlideTo(standing);
        else if (Grid.Instance.Node.Find(CameraController.INITIAL_OBJECT_NAME) is { } opening)
            camera.LookAt(opening.Position);
    }

    /// <summary>Notes, now and then, whether the view still shows the farm, and where it stood when it last did.</summary>
    private void FollowTheView()
    {
        if (!GameStarted || Time.Now < nextViewLook || CameraExtensions.WorldCamera is not { } camera)
            return;
        nextViewLook = Time.Now + VIEW_LOOK_GAP;
        var controller = CameraController.Instance;
        var free = HudFrame.Free;
        var showsFarm = ShowsFarm(camera, free);
        var isResting = Vector3.Distance(controller.Node.Position, controller.TargetPosition) < RESTING_DISTANCE;
        if (showsFarm && isResting && ShowsFarm(camera, Middle(free)))
            homeView = controller.TargetPosition;
        if (isAway == !showsFarm)
            return;
        isAway = !showsFarm;
        ShowDockButton();
    }

    private static bool ShowsFarm(Camera camera, Rect part)
    {
        var onMap = MapLoader.Instance.OnMap;
        for (var i = 0; i < onMap.Count; i++)
        {
            if (ShowsBuilding(camera, onMap[i], part))
                return true;
        }
        return false;
    }

    private static Rect Middle(Rect free)
    {
        var inset = free.Size * ON_FARM_INSET;
        return new Rect(free.Min + inset, free.Size - inset * 2);
    }

    // A building that works for the player, whose middle the view shows in that part of the screen.
    private static bool ShowsBuilding(Camera camera, VGO vgo, Rect part) =>
        vgo.IsAlive
        && vgo.GetVBehavior<VBehaviorProductionBuilding>() is not null
        && HudFrame.Outline(camera, vgo.WorldBound) is { } outline
        && part.Contains(outline.Center);
}
