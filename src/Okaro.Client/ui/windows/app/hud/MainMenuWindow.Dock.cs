namespace Okaro.UI.Windows;

// The button that looks at the dock. It stands on the screen from the level at which the ship's sign does. Once the view
// shows none of the farm's buildings, at the dock or after a long drag, the same button says Home and brings the view
// back to where it last showed the farm, so that nobody is left looking at the sea or the forest.
public sealed partial class MainMenuWindow
{
    private const uint DOCK_BUTTON_LEVEL = 10;

    // How often the view is looked at; it takes a glide or a drag of some length to leave the farm.
    private const float VIEW_LOOK_GAP = 0.25f;

    // The camera is at rest within this distance of where it is going.
    private const float RESTING_DISTANCE = 1;

    private Node shipInDock = null!;
    private Node dockCaption = null!;
    private Node homeIcon = null!;
    private Node homeCaption = null!;
    private bool isAway;
    private float nextViewLook;

    /// <summary>Where the camera stood when it last rested with the farm in view; none before the first look.</summary>
    private Vector3? homeView;

    /// <summary>The view shows none of the farm's buildings, and the dock's button takes it home.</summary>
    public bool IsAwayFromFarm => isAway;

    private static bool IsTutorialRunning => Director.HasInstance && Director.Instance.IsTutorialRunning;

    private void FindDockButton()
    {
        Bind("ShipIconPanel", OnDockButtonClick);
        shipInDock = Child("ShipInDock");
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
        var showsFarm = ShowsFarm(camera);
        if (showsFarm && Vector3.Distance(controller.Node.Position, controller.TargetPosition) < RESTING_DISTANCE)
            homeView = controller.TargetPosition;
        if (isAway == !showsFarm)
            return;
        isAway = !showsFarm;
        ShowDockButton();
    }

    private static bool ShowsFarm(Camera camera)
    {
        var onMap = MapLoader.Instance.OnMap;
        for (var i = 0; i < onMap.Count; i++)
        {
            if (ShowsBuilding(camera, onMap[i]))
                return true;
        }
        return false;
    }

    // A building that works for the player, whose middle the view shows clear of the HUD's edges.
    private static bool ShowsBuilding(Camera camera, VGO vgo) =>
        vgo.IsAlive
        && vgo.GetVBehavior<VBehaviorProductionBuilding>() is not null
        && HudFrame.Outline(camera, vgo.WorldBound) is { } outline
        && HudFrame.Free.Contains(outline.Center);
}
