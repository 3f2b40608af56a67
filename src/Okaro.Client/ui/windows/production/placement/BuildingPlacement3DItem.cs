namespace Okaro.UI.Windows;

/// <summary>The confirm, cancel and put-away buttons that float over the building being placed.</summary>
public sealed class BuildingPlacement3DItem : WindowBase
{
    // Where the buttons' foot may be on the screen, so that all of them can be reached.
    private static readonly Vector2 LowestPoint = new(170, 20);
    private static readonly Vector2 HighestPoint = new(Screen.Width - 170, Screen.Height - 130);

    private Button cancelButton = null!;
    private Button confirmButton = null!;
    private Button removeButton = null!;
    private Vector3 primitiveLocalScale;
    private Vector3 headerOffset;

    public void SetActions(Action onCancelClick, Action onConfirmClick, Action? onRemoveClick)
    {
        cancelButton.Rebind(onCancelClick);
        confirmButton.Rebind(onConfirmClick);
        removeButton.Clicked.Clear();
        removeButton.Node.SetActive(onRemoveClick is not null);
        if (onRemoveClick is not null)
            removeButton.Clicked.Add(onRemoveClick);
    }

    public void SetButtonsPosition(VGO? vgo)
    {
        if (vgo is null)
            return;
        headerOffset =
            UIHelper.Instance.GetVGOHeaderPosition(vgo, UIHelper.HeaderPositionType.Placement) - vgo.Node.Position;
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

    protected override void OnLateFrame()
    {
        if (Node.Parent is { } building)
            HoverOver(building);
    }

    /// <summary>Keeps the buttons on the screen and at one size, whatever the zoom and the building's scale.</summary>
    private void HoverOver(Node building)
    {
        var camera = CameraController.Camera;
        var header = building.Position + headerOffset;
        var point = camera.WorldToScreenPoint(header);
        var ray = camera.ScreenPointToRay(
            new Vector2(
                Math.Clamp(point.X, LowestPoint.X, HighestPoint.X),
                Math.Clamp(point.Y, LowestPoint.Y, HighestPoint.Y)
            )
        );
        Node.Position = camera.Node.Position + ray.Direction * Vector3.Distance(header, camera.Node.Position);

        var depth = Vector3.Dot(Node.Position - camera.Node.Position, camera.Node.Forward);
        var size = primitiveLocalScale * (2 * camera.HalfHeightAt(depth) / Screen.Height);
        var inherited = building.LocalScale;
        Node.LocalScale = new Vector3(size.X / inherited.X, size.Y / inherited.Y, size.Z / inherited.Z);
    }
}
