/*
 * Listens to the global tap events while active and borrows an ItemCostWindow from the pool for as
 * long as the tip shows. A press on the icon opens it, a release starts the countdown that OnFrame
 * checks, and a drag away, a new press or deactivation closes it at once. Good must be set for
 * anything to show.
 */
namespace Okaro.UI.Windows;

/// <summary>
/// Shows a good's name and worth, in the tooltip of a held product, while its icon on the screen canvas is held, and
/// for a moment after a tap. A cell that shows a good sets <see cref="Good"/>.
/// </summary>
public sealed class GoodTip : UIMonoBehavior
{
    private const float LINGER_TIME = 1.5f;

    private ItemCostWindow? tip;
    /// <summary>
    /// Infinity means that no hiding is due, since the clock never reaches it.
    /// </summary>
    private float hideAt = float.PositiveInfinity;

    public VGOIdentifier Good { get; set; } = VGOIdentifier.Invalid;

    /// <summary>The open tooltip, if this icon has one.</summary>
    public ItemCostWindow? Tip => tip;

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_BEGIN, OnPress);
        EventManager.AddListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_END, OnRelease);
        EventManager.AddListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_EXIT, OnDragAway);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_BEGIN, OnPress);
        EventManager.RemoveListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_END, OnRelease);
        EventManager.RemoveListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_EXIT, OnDragAway);
        // The tip hangs under the 2D canvas and not under this icon, so it would stay open without
        // this.
        Hide();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Time.Now >= hideAt)
            Hide();
    }

    private void OnPress(Vector2 position, TouchState.Layers layer)
    {
        Hide();
        if (layer == TouchState.Layers.UI && Good != VGOIdentifier.Invalid && IsTopmostAt(position))
            Show();
    }

    private void OnRelease(Vector2 position, TouchState.Layers layer)
    {
        // A release at 10 s hides the tip in the first frame at or after 11.5 s.
        if (tip is not null)
            hideAt = Time.Now + LINGER_TIME;
    }

    private void OnDragAway(Vector2 position, TouchState.Layers layer) => Hide();

    /// <summary>
    /// The first raycast hit must belong to this icon, so one that is covered opens nothing; an
    /// empty hit list fails the pattern too.
    /// </summary>
    private bool IsTopmostAt(Vector2 position) =>
        Canvas.ScreenRectOf(Node).Contains(position)
        && WindowsManager.Instance.Canvas2D.Raycaster.Raycast(position) is [{ Node: { } top }, ..]
        && top.IsWithin(Node);

    private void Show()
    {
        var pool = ObjectPool<ItemCostWindow>.Instance;
        pool.Factory ??= new ProductionWindow.ItemCostWindowFactory();
        tip = pool.GetFromPool();
        tip.Node.SetParent(WindowsManager.Instance.Canvas2D.Transform, keepWorld: false);
        tip.Node.SetAsLastSibling();
        ScreenLayers.Put(tip.Node, ScreenLayer.Banners);
        tip.SetGood(Good);
        tip.SetPosition(Node.ToWorld(new Vector3(Node.Rect.Center.X, Node.Rect.YMax, 0)));
        tip.Node.AnchoredPosition += ProductionWindow.ShiftInto(Screen.Rect, tip.Node);
        hideAt = float.PositiveInfinity;
    }

    /// <summary>
    /// May be called with no tip open; clearing the field keeps one tip from going to the pool
    /// twice.
    /// </summary>
    private void Hide()
    {
        if (tip is not null)
            ObjectPool<ItemCostWindow>.Instance.SendToPool(tip);
        (tip, hideAt) = (null, float.PositiveInfinity);
    }
}
