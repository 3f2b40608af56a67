/*
 * Tracks the selected building and carries a placement from start to end. PlacementState is the
 * way in: Start puts the game in Edit mode, Cancel destroys the building and Finish sets it down.
 * Both endings pass through FinishPlacement, which frees the camera and drops the selection and
 * the gathered meshes.
 */
namespace Okaro.Logic.GameManager;

// The selection, and the end of a placement.
public partial class GameControllerBase
{
    private static readonly Color blockColor = new(1f, 0f, 0f, 0.5882353f);

    /// <summary>
    /// The meshes of the building being tinted, gathered at its first tint. They must be cleared
    /// before another building is tinted, or the colour goes to the earlier one.
    /// </summary>
    private readonly List<MeshRenderer> meshs = [];
    private VGO? selected;
    private PlacementStates placementState;

    /// <summary>The seconds for which a building is held until it lifts.</summary>
    public float HoldTimeToMoveVGO { get; set; } = 0.35f;

    public virtual VGO? Selected
    {
        get => selected;
        set
        {
            selected = value;
            // Listeners also get null, when the selection is dropped.
            EventManager.BroadcastAll(GameEvents.BUILDING_VGO_SELECTED, value);
        }
    }

    public PlacementStates PlacementState
    {
        get => placementState;
        set
        {
            // Stored before the action runs, so code called from it reads the new value.
            placementState = value;
            if (value == PlacementStates.Start)
                State = States.Edit;
            else if (value == PlacementStates.Cancel)
                CancelPlacement();
            else if (value == PlacementStates.Finish)
                FinishPlacement();
        }
    }

    /// <summary>Destroys the selected building.</summary>
    public virtual void CancelPlacement()
    {
        if (Selected is { IsAlive: true } building)
        {
            ChangeModelColor(building, Color.Clear);
            VGOManager.Instance.Destroy(building);
        }
        // Dropped first, so that FinishPlacement does not block cells for the destroyed building.
        Selected = null;
        FinishPlacement();
    }

    /// <summary>Puts the selected building down where it is.</summary>
    public virtual void FinishPlacement()
    {
        CameraController.Instance.DragEnabled = true;
        if (Selected is { IsAlive: true } building)
        {
            ChangeModelColor(building, Color.Clear);
            building.BlockBound();
        }
        meshs.Clear();
        Selected = null;
    }

    /// <summary>Tints a building red while it stands on blocked cells.</summary>
    public void ChangeModelColor(VGO vgo) =>
        ChangeModelColor(vgo, Grid.Instance.IsAreaFree(vgo.Position, vgo.Bounds) ? Color.White : blockColor);

    public void ChangeModelColor(VGO vgo, Color color)
    {
        if (meshs.Count == 0)
            vgo.Node.CollectInChildren(meshs, includeInactive: true);
        foreach (var mesh in meshs)
            mesh.Material.Color = color;
    }
}
