namespace Okaro.UI.Widgets;

/// <summary>A close button in a corner of its parent.</summary>
public sealed class CloseWidget : WidgetBase
{
    private const float SHARE_OF_SCREEN_HEIGHT = 0.08f;

    private Button closeButton = null!;

    public void SetData(Action onCloseClick, Vector2 widgetSize, Alignments alignment, Vector2 offset)
    {
        Align(alignment, pivot: GetAnchor(alignment), offset);
        closeButton.Rebind(onCloseClick);
        SetDimension(widgetSize);
    }

    /// <summary>All close buttons are one size, whatever is asked for.</summary>
    public void SetDimension(Vector2 widgetSize) =>
        Node.SizeDelta = Vector2.One * (Screen.Height * SHARE_OF_SCREEN_HEIGHT);

    protected override void OnCreate()
    {
        base.OnCreate();
        closeButton = Node.GetInChildren<Button>()!;
    }
}
