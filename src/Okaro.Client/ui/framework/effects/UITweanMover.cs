/*
 * Moves both anchors of a panel by one share, from 0 for outside to 1 for inside, so the two
 * directions differ only in their ends and ease. Without a panel nothing moves and the completion
 * action is not called.
 */
namespace Okaro.UI;

/// <summary>Slides a panel in and out by its anchors.</summary>
public sealed class UITweanMover : UIMonoBehavior
{
    public Node? RectTransformPanel { get; set; }
    public Vector2 AnchorMinValueOut { get; set; }
    public Vector2 AnchorMaxValueOut { get; set; }
    public Vector2 AnchorMaxValueIn { get; set; }
    public Vector2 AnchorMinValueIn { get; set; }
    public float AnimateTime { get; set; } = 0.5f;
    public Ease InsideInTweenType { get; set; } = Ease.Spring;
    public Ease InsideOutTweanType { get; set; } = Ease.Spring;

    public void OnAnimateInsideIn(Action? onComplete = null) => Slide(from: 0, to: 1, InsideInTweenType, onComplete);

    public void OnAnimateInsideOut(Action? onComplete = null) => Slide(from: 1, to: 0, InsideOutTweanType, onComplete);

    public void SetMinAnchor(Vector2 anchor) => RectTransformPanel?.AnchorMin = anchor;

    public void SetMaxAnchor(Vector2 anchor) => RectTransformPanel?.AnchorMax = anchor;

    private void Slide(float from, float to, Ease ease, Action? onComplete)
    {
        if (RectTransformPanel is null)
            return;
        // Jumps to the starting end at once, wherever the panel stood before.
        SetShareInside(from);
        Tween.Value(RectTransformPanel, from, to, AnimateTime, SetShareInside).Eased(ease).OnComplete(onComplete);
    }

    private void SetShareInside(float share)
    {
        // Unclamped, so that an ease may overshoot: from 0 to 1, a share of 1.1 puts the anchor at
        // 1.1.
        SetMinAnchor(Vector2.LerpUnclamped(AnchorMinValueOut, AnchorMinValueIn, share));
        SetMaxAnchor(Vector2.LerpUnclamped(AnchorMaxValueOut, AnchorMaxValueIn, share));
    }
}
