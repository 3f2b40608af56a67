namespace Okaro.UI.Windows;

/// <summary>
/// A window whose panel slides in from the left, as wide as it was drawn and as high as the screen, and leaves the rest
/// of the farm in view: half of it on a 16:9 screen, more on a wider one and a third on a 4:3 one.
/// </summary>
public abstract class SidePanelWindow : WindowBase
{
    public float panelSlideTime = 0.5f;

    protected Node SidePanel { get; private set; } = null!;

    protected bool IsSlidingOut { get; private set; }

    private float panelWidth;

    protected Vector2 HalfOfWindow => Node.Size * new Vector2(0.5f, 1);

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        IsSlidingOut = false;
        CloseControl = CloseControls.ByWorldTap;
        Tween.Cancel(SidePanel);
        ResizePanel(SidePanel, new Vector2(panelWidth, Node.Size.Y));
        AnimateToScreen(SidePanel, WindowAnimateDirection.LeftToRight, panelSlideTime, Ease.Spring);
    }

    public override void Close()
    {
        if (Minimized)
            base.Close();
        else if (!IsSlidingOut)
            SlideOut();
    }

    /// <summary>Once for each showing, as the panel starts to leave.</summary>
    protected abstract void OnSlideOut();

    protected override void OnCreate()
    {
        base.OnCreate();
        SidePanel = Child("SidePanel");
        panelWidth = SidePanel.Size.X;
        Bind("CloseButton", Close);
        RequireUserStats(WidgetBase.Alignments.TopRight);
    }

    private void SlideOut()
    {
        IsSlidingOut = true;
        OnSlideOut();
        Tween.Cancel(SidePanel);
        AnimateOutScreen(SidePanel, CloseWindowAnimateTime, Ease.Spring, base.Close);
    }
}
