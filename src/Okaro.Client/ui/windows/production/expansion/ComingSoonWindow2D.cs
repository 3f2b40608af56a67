namespace Okaro.UI.Windows;

/// <summary>Says that something is not open yet. Any tap beside it, or a move of the camera, closes it.</summary>
public class ComingSoonWindow2D : WindowBase
{
    private readonly CameraMoveListener cameraListener;

    public ComingSoonWindow2D() => cameraListener = new(Close);

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        CloseControl = CloseControls.ByWorldTap;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        cameraListener.Start();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        cameraListener.Stop();
    }
}
