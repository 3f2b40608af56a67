namespace Okaro.UI.Windows;

/// <summary>The button that floats over a building, on a canvas of its own.</summary>
public sealed class AlarmPlacement3DItem : WindowBase
{
    private Button alarmButton = null!;
    private Vector3 primitiveLocalScale;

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
        Node.Position = UIHelper.Instance.GetVGOHeaderPosition(
            VGOInstance!,
            UIHelper.HeaderPositionType.AlarmPlacement
        );
        var (own, parent) = (primitiveLocalScale, VGOInstance!.Node.LocalScale);
        Node.LocalScale = new Vector3(own.X / parent.X, own.Y / parent.Y, own.Z / parent.Z);
    }

    public void SetActions(Action action) => alarmButton.Rebind(action);

    public override void GoOutOfPool() => Node.SetActive(true);

    protected override void OnCreate()
    {
        base.OnCreate();
        alarmButton = Child<Button>("AlarmButton");
        primitiveLocalScale = Node.LocalScale;
    }
}
