namespace Okaro.UI.Windows;

/// <summary>The confirm, cancel and put-away buttons that float over the building being placed.</summary>
public sealed class BuildingPlacement3DItem : WindowBase
{
    private const float DROP_BELOW = 190;

    private static readonly ScreenClamp Reach = new(Sides: 170, Bottom: 20, Top: 130);

    private Button cancelButton = null!;
    private Button confirmButton = null!;
    private Button removeButton = null!;
    private Vector3 primitiveLocalScale;
    private Vector3 headerOffset;
    private Vector2 shownAt;
    private bool isPointedAt;

    public void SetActions(Action OnCancelClick, Action OnConfirmClick, Action? OnRemoveClick)
    {
        cancelButton.Rebind(OnCancelClick);
        confirmButton.Rebind(OnConfirmClick);
        removeButton.Clicked.Clear();
        removeButton.Node.SetActive(OnRemoveClick is not null);
        if (OnRemoveClick is not null)
            removeButton.Clicked.Add(OnRemoveClick);
    }

    public void SetButtonsPosition(VGO? vgo)
    {
        if (vgo is null)
            return;
        headerOffset =
            UIHelper.Instance.GetVGOHeaderPosition(vgo, UIHelper.HeaderPositionType.Placement) - vgo.Node.Position;
        (shownAt, isPointedAt) = (
            CameraController.Camera.WorldToScreenPoint(vgo.Node.Position + headerOffset).XY,
            false
        );
        HoverOver(vgo.Node);
    }

    public override void GoOutOfPool()
    {
        Node.Get<Canvas>()!.Camera = CameraController.Camera;
        Node.SetActive(true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        cancelButton = Child<Button>("CancelButton");
        confirmButton = Child<Button>("ConfirmButton");
        removeButton = Child<Button>("RemoveButton");
        primitiveLocalScale = Node.LocalScale;
    }

    // Standing under its building, it is out of reach of the tutorial's arrow unless it is listed.
    protected override void OnActivate()
    {
        base.OnActivate();
        WindowsManager.Instance.SelfCanvasTransforms.Add(Node);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        if (WindowsManager.HasInstance)
            WindowsManager.Instance.SelfCanvasTransforms.Remove(Node);
    }

    protected override void OnLateFrame()
    {
        if (Node.Parent is { } building)
            HoverOver(building);
    }

    /// <summary>
    /// Keeps the buttons on the screen and at one size, whatever the zoom and the building's scale. While the pointer rests
    /// on them they stay where they are on the screen, though the view glides on, so that a click aimed at one lands.
    /// </summary>
    private void HoverOver(Node building)
    {
        var camera = CameraController.Camera;
        var header = building.Position + headerOffset;
        var point = isPointedAt ? shownAt : camera.WorldToScreenPoint(header).XY;
        // With no room above, they go below the building rather than hide it.
        if (Reach.IsTooHigh(point))
            point = camera.WorldToScreenPoint(building.Position).XY - Vector2.Up * DROP_BELOW;
        shownAt = point;
        Node.Position = Reach.PlaceAt(point, asFarAs: header);
        // Asked where they now stand: in the next frame the view may already have moved them.
        isPointedAt = EventSystem.Raycast(Input.MousePosition).Node?.IsWithin(Node) == true;

        var depth = Vector3.Dot(Node.Position - camera.Node.Position, camera.Node.Forward);
        var size = primitiveLocalScale * (2 * camera.HalfHeightAt(depth) / Screen.Height);
        var inherited = building.LocalScale;
        Node.LocalScale = new Vector3(size.X / inherited.X, size.Y / inherited.Y, size.Z / inherited.Z);
    }
}
