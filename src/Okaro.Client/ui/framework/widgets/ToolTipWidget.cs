/*
 * Opens and closes a text panel in answer to global input events, which it hears only while the
 * widget is active. SetData places the widget and fills in its texts; OnTapAndHold then shows the
 * panel once a hold over the parent has lasted long enough, and the end of a tap or drag hides it.
 * OnCreate must have found the child nodes before any of this runs.
 */
namespace Okaro.UI.Widgets;

/// <summary>A title and a text that show while the widget's parent is held.</summary>
public sealed class ToolTipWidget : WidgetBase
{
    private static readonly double holdTimeToShowToolTip = 0.5;

    private TextExtension titleText = null!;
    private TextExtension contentText = null!;
    private Node toolTipPanel = null!;

    /// <summary>
    /// For TopRight the anchor is (1, 1) and the pivot (0, 0), so the tooltip's bottom left corner
    /// meets the parent's top right one. For Center both are (0.5, 0.5), and it lies over the
    /// parent's middle.
    /// </summary>
    public void SetData(string titleText, string contentText, Vector2 size, Alignments alignment, Vector2 offset)
    {
        // With the opposite pivot it grows away from its parent.
        Align(alignment, pivot: Vector2.One - GetAnchor(alignment), offset);
        (this.titleText.Text, this.contentText.Text) = (titleText, contentText);
        SetSize(size);
    }

    public void SetSize(Vector2 size) => Node.SizeDelta = size;

    public void ShowToolTip() => toolTipPanel.SetActive(true);

    public void HideToolTip() => toolTipPanel.SetActive(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        titleText = Child<TextExtension>("Title_Text");
        contentText = Child<TextExtension>("Content_Text");
        toolTipPanel = Child("ToolTipPanel");
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP_AND_HOLD, OnTapAndHold);
        EventManager.AddListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_END, OnTapEnd);
        EventManager.AddListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_END, OnDragEnd);
        EventManager.MarkAsPermanent(InputEvents.ON_TAP_AND_HOLD);
        EventManager.MarkAsPermanent(InputEvents.ON_TAP_END);
        EventManager.MarkAsPermanent(InputEvents.ON_DRAG_END);
    }

    /// <summary>
    /// Each removal repeats the event and the parameter types of its registration in OnActivate;
    /// the two lists must change together.
    /// </summary>
    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP_AND_HOLD, OnTapAndHold);
        EventManager.RemoveListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_END, OnTapEnd);
        EventManager.RemoveListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_END, OnDragEnd);
    }

    private void OnTapAndHold(Vector2 position, TouchState.Layers layer, float holdTime)
    {
        // The cheap tests come first, so the raycast is spared for short holds and while the panel
        // is already up: a hold of 0.4 is ignored, one of 0.5 goes on.
        if (layer != TouchState.Layers.UI || holdTime < holdTimeToShowToolTip || toolTipPanel.ActiveSelf)
            return;
        // The parent's own node must be among the hits; a hit on one of its children alone does
        // not count.
        if (WindowsManager.Instance.Canvas2D.Raycaster.Raycast(position).Any(hit => hit.Node == ParentTransform))
            ShowToolTip();
    }

    /// <summary>
    /// Neither layer nor position is checked, so a release anywhere hides the panel.
    /// </summary>
    private void OnTapEnd(Vector2 position, TouchState.Layers layer) => HideToolTip();

    private void OnDragEnd(Vector2 position, TouchState.Layers layer, int fingerID) => HideToolTip();
}
