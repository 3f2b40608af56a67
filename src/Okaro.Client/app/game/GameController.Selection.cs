/*
 * Handles taking a building into the hand and letting it go, with everything hanging on the
 * Selected setter: it puts the old building down, switches State, lifts the new one and starts or
 * stops carrying. A long enough hold on a movable building leads there through BeginMove. One
 * footprint frame is shared by all selections; it is parented to the building in the hand and
 * detached afterwards.
 */
namespace Okaro.Logic.GameManager;

// Holding a building picks it up and frames its footprint.
public sealed partial class GameController
{
    private const string PLACEMENT_WINDOW = "BuildingPlacementWindow";
    private const float INDICATOR_THRESHOLD = 0.2f;
    private const float FRAME_HEIGHT = 1.5f;

    /// <summary>
    /// FootprintFrame compares a material's green with its red, so Green draws the fitting look and
    /// Red the crossed-out one.
    /// </summary>
    private static readonly Color Green = new(0f, 1f, 0f, 0.5f);
    private static readonly Color Red = new(1f, 0f, 0f, 0.5f);

    private Node boundVisualization = null!;
    private Material boundVisualizationMaterial = null!;
    private Node? selectedModelTransform;
    private TapAndHoldIndicatorWindow? holdIndicator;

    /// <summary>
    /// The height to which the selected building is lifted. Seen from above at a slant, any height moves the model up the
    /// screen, away from the footprint drawn on the ground, so by default it stands where it will land.
    /// </summary>
    public float PlacementYOffset { get; set; }

    public override VGO? Selected
    {
        get => base.Selected;
        set
        {
            if (value == base.Selected)
                return;

            // Must come before the base value changes, since PutDown still reads the old building
            // from Selected.
            PutDown();
            base.Selected = value;
            State = Selected is null ? States.WatchSelf : States.Edit;
            if (Selected is { } building)
                Lift(building);
            // Reads the new selection: with none, it ends the carrying and gives the view its
            // earlier freedom back.
            CarryWhileHeld();
        }
    }

    public Node CreateBoundVisualization()
    {
        var frame = AssetsManager.Instance.CreateFromPrefab("BuildingMovmentCertifi")!;
        frame.Get<Renderer>()!.Material.Color = Green;
        frame.LocalPosition = Vector3.Up * FRAME_HEIGHT;
        return frame;
    }

    protected override void OnTapBegin(Vector2 position, TouchState.Layers layer)
    {
        if (State == States.WatchSelf && Selected is not null && GetVGOUnderTouch(position) != Selected)
            FinishPlacement();
        // Runs after FinishPlacement, so it judges the press by the State and selection which that
        // call leaves.
        TakeUpIfPressedOn(position, layer);
    }

    protected override void OnTapAndHold(Vector2 position, TouchState.Layers layer, float holdTime)
    {
        if (layer == TouchState.Layers.UI || Selected is not null || State is not (States.WatchSelf or States.Edit))
            return;
        if (GetVGOUnderTouch(position) is not { } building)
            return;

        var movable = false;
        // The answer comes back through the ref argument; a building for which nothing sets it
        // stays false and cannot be lifted.
        SyncRequestManager.SendSyncOnObject(VGOEvents.VBEHAVIOR_IS_MOVABLE, building.Node, ref movable);
        var canLift = movable && State == States.WatchSelf;
        // A share of the needed hold: if that were 2 seconds, the indicator would show from 0.4
        // seconds and the building would lift at 2.
        var progress = holdTime / HoldTimeToMoveVGO;
        if (progress < 1f)
        {
            if (canLift && progress >= INDICATOR_THRESHOLD)
                ShowHoldIndicator(building, progress);
            return;
        }

        CloseHoldIndicator();
        if (canLift)
            BeginMove(building);
        else if (State == States.Edit)
            CancelPlacement();
    }

    protected override void OnTapEnd(Vector2 direction, TouchState.Layers layer)
    {
        CloseHoldIndicator();
        StopCarrying();
    }

    private void ShowHoldIndicator(VGO building, float progress)
    {
        holdIndicator = TapAndHoldIndicatorWindow.Instance;
        holdIndicator.OwnerVGO = building;
        holdIndicator.Show(progress);
    }

    private void CloseHoldIndicator()
    {
        if (holdIndicator is { IsAlive: true, IsOpen: true })
            holdIndicator.Close();
    }

    private void BeginMove(VGO building)
    {
        Selected = building;
        // Comes after the selection, because carrying notes there whether the view was free.
        // Locked earlier, the view would be noted as locked and stay so after the drag.
        CameraController.Instance.DragEnabled = false;
        WindowsManager.Instance.Load2DWindow(PLACEMENT_WINDOW, false)?.Show(true);
    }

    private void PrepareFrame()
    {
        boundVisualization = CreateBoundVisualization();
        boundVisualizationMaterial = boundVisualization.Get<Renderer>()!.SharedMaterial;
        boundVisualization.SetActive(false);
        PermanentObjects.MarkAsPermanent(boundVisualization);
    }

    // The building in the hand is placed against the view as it is, which nothing but the player moves any more.
    private void Lift(VGO building)
    {
        CameraController.Instance.HandToPlayer();
        // The frame goes with a building that is destroyed while it is selected.
        if (!boundVisualization.IsAlive)
            PrepareFrame();

        // Remembered so that PutDown lowers this same child, even if another one is the first
        // active by then.
        selectedModelTransform = building.Node.GetFirstActiveChild();
        SetModelHeight(PlacementYOffset);
        DrawOverWorld(building, true);

        var bound = building.Bounds;
        boundVisualization.SetParent(building.Node, keepWorld: false);
        // The frame measures SIZE at scale 1, so 3 cells of tile size 2 need 0.6, which gives 6
        // across. The bound's Y runs along the world's Z.
        boundVisualization.LocalScale =
            new Vector3(bound.X, bound.Height, bound.Y) * (Grid.Instance.TileSize / FootprintFrame.SIZE);
        boundVisualization.SetActive(true);
        boundVisualizationMaterial.Color = Green;
    }

    /// <summary>
    /// Also runs when nothing was selected, where the null building and model are passed over.
    /// Detaching the frame keeps it from being destroyed along with a building that it no longer
    /// marks.
    /// </summary>
    private void PutDown()
    {
        HideRoom();
        DrawOverWorld(Selected, false);
        SetModelHeight(0f);
        selectedModelTransform = null;
        if (!boundVisualization.IsAlive)
            return;
        boundVisualization.SetActive(false);
        boundVisualization.SetParent(null, keepWorld: false);
    }

    /// <summary>A building in the hand is seen whole, in front of the trees and roofs around it.</summary>
    private static void DrawOverWorld(VGO? building, bool isInHand)
    {
        if (building?.Node is not { IsAlive: true } node)
            return;
        foreach (var renderer in node.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            // When putting down, renderers whose flag is already off are left untouched.
            if (isInHand || renderer.SharedMaterial.DrawnOverWorld)
                renderer.Material.DrawnOverWorld = isInHand;
        }
    }

    private void SetModelHeight(float height)
    {
        // Moves the model alone, so the building's node and the footprint under it keep their
        // place.
        if (selectedModelTransform is { IsAlive: true } model)
            model.Position = model.Position.SetY(height);
    }
}
