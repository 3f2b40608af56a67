namespace Okaro.UI.Windows;

/// <summary>The button that floats over a building, on a canvas of its own.</summary>
public sealed class AlarmPlacement3DItem : WindowBase
{
    private Button alarmButton = null!;
    private Vector3 primitiveLocalScale;
    private VGO? marked;
    private Vector3 header;

    public bool AlarmButtonState
    {
        get => alarmButton.Node.ActiveSelf;
        set => alarmButton.Node.SetActive(value);
    }

    /// <summary>Stands on top of the object, and keeps its own size whatever the object's scale.</summary>
    public void SetButtonPositon(VGO? VGOInstance)
    {
        if (!VGOInstance.IsAlive)
            return;
        (marked, header) = (
            VGOInstance,
            UIHelper.Instance.GetVGOHeaderPosition(VGOInstance!, UIHelper.HeaderPositionType.AlarmPlacement)
        );
        Node.Position = header;
        var (own, parent) = (primitiveLocalScale, VGOInstance!.Node.LocalScale);
        Node.LocalScale = new Vector3(own.X / parent.X, own.Y / parent.Y, own.Z / parent.Z);
    }

    public void SetActions(Action action) => alarmButton.Rebind(action);

    public override void GoOutOfPool() => Node.SetActive(true);

    // It is drawn in the world, behind the HUD: over a building near the top it comes down from under the counters, as
    // far as the building reaches into the free part of the screen.
    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (!marked.IsAlive || !alarmButton.Node.ActiveInHierarchy)
            return;
        Node.Position = header;
        HudFrame.KeepInView(Node, Canvas.ScreenRectOf(alarmButton.Node), marked!);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        alarmButton = Child<Button>("AlarmButton");
        primitiveLocalScale = Node.LocalScale;
    }
}
