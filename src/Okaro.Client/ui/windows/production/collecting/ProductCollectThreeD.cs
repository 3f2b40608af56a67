namespace Okaro.UI.Windows;

using ReadyToCollectItem = VBehaviorProductionBuilding.ReadyToCollectItem;

/// <summary>
/// Stays over one building, and shows its finished products in an arc. A tap on any collects them all, and their
/// bubbles rise and fade where they stood for a moment, taking the taps meant for them: the second of two quick taps,
/// aimed at the second bubble, lands on it as it leaves and not on the field or pen behind.
/// </summary>
public abstract class ProductCollectThreeD : WindowBase
{
    private const float GAP_TIME = 10;
    private const int HALF_TURN = 180;

    // Seconds that a bubble takes to leave, and how far it rises meanwhile, in world units.
    private const float LEAVING_TIME = 1;
    private const float LEAVING_RISE = 0.5f;

    // Of the owner's box as the screen shows it, what the arc keeps clear of: its sides and its top hold little of
    // what the building draws.
    private const float SIDE_SHARE = 0.15f;
    private const float TOP_SHARE = 0.4f;

    private readonly List<CollectibleItem> collectibleItems = [];

    // Where each bubble stood on the screen before the arc was kept clear of the HUD.
    private readonly List<Rect> itemRects = [];

    /// <summary>Of the owner's box as the screen shows it, the share along the top that the arc keeps below.</summary>
    protected virtual float TopShare => TOP_SHARE;

    // Each bubble's way from the arc's middle, in the camera's plane, at a radius of one.
    private readonly List<Vector3> arcWays = [];

    private readonly List<Leaving> leaving = [];

    // The owner whose products the bubbles show: those of another owner go at once, and never leave over this one.
    private VGO? shownFor;
    private Node collectibleContentPanel = null!;
    private float timeHolder;

    /// <summary>Of the arc, in world units.</summary>
    public float Radius { get; set; } = 3;

    private static bool IsAtHome => GameController.CurrentState == GameControllerBase.States.WatchSelf;

    public override void Show(params object?[] arguments)
    {
        if (OwnerVGO is { IsLogicOnly: true })
        {
            Close();
            return;
        }
        base.Show(arguments);
        collectibleContentPanel.SetActive(OwnerVGO?.State == GameControllerBase.States.WatchSelf || IsAtHome);
        RefreshData();
    }

    /// <summary>Fills the arc from the owner.</summary>
    protected abstract void RefreshData();

    protected virtual void OnCollectibleItemClick(CollectibleItem item)
    {
        if (Produce.BuildingOf(OwnerVGO) is { } building)
            Produce.CollectFrom(building);
        else
            ProductionLog.CollectFailed(OwnerVGO!);
    }

    /// <summary>The owner's behaviour; null before the window has an owner, and after that is gone.</summary>
    protected T? OwnerBehavior<T>()
        where T : VBehaviorBase => OwnerVGO.IsAlive ? OwnerVGO!.GetVBehavior<T>() : null;

    protected void ShowCollectibleItems(ReadyToCollectItem?[] readyToCollectItems)
    {
        if (shownFor == OwnerVGO && collectibleContentPanel.ActiveInHierarchy)
            SendOffCollected(readyToCollectItems);
        shownFor = OwnerVGO;
        collectibleItems.Resize(readyToCollectItems.Count(ready => ready is not null), collectibleContentPanel);
        var step = HALF_TURN / (collectibleItems.Count + 1);
        var shown = 0;
        arcWays.Clear();
        foreach (var (index, ready) in readyToCollectItems.Index())
        {
            if (ready is null)
                continue;
            var icon = collectibleItems[shown++];
            icon.SetData(index, ready.Item, () => OnCollectibleItemClick(icon));
            var (sin, cos) = MathF.SinCos((HALF_TURN - step * shown) * Maths.DegToRad);
            arcWays.Add(new Vector3(cos, sin, 0));
        }
        PlaceArc(Radius);
        EventManager.BroadcastAll(CameraEvents.WAITS_OVER_THE_FARM);
    }

    // The bubbles whose products are no longer ready start to leave.
    private void SendOffCollected(ReadyToCollectItem?[] ready)
    {
        for (var i = collectibleItems.Count - 1; i >= 0; i--)
        {
            var icon = collectibleItems[i];
            if (Array.Exists(ready, entry => entry?.Item == icon.VGO))
                continue;
            collectibleItems.RemoveAt(i);
            icon.Leave();
            leaving.Add(new(icon, icon.Node.Position, Time.Now));
        }
    }

    private void MoveLeaving()
    {
        if (leaving.Count == 0)
            return;
        var up = CameraController.Camera.Node.Rotation * Vector3.Up * LEAVING_RISE;
        foreach (var (icon, from, since) in leaving)
        {
            var gone = Math.Min((Time.Now - since) / LEAVING_TIME, 1);
            icon.Node.Position = from + up * gone;
            icon.Opacity = 1 - gone;
        }
        ForgetLeaving(leave => Time.Now >= leave.Since + LEAVING_TIME);
    }

    private void ForgetLeaving(Predicate<Leaving> which)
    {
        foreach (var leave in leaving.Where(leave => which(leave)))
            leave.Icon.Return();
        leaving.RemoveAll(which);
    }

    private void PlaceArc(float radius)
    {
        if (collectibleItems.Count == 0)
            return;
        var turn = CameraController.Camera.Node.Rotation;
        for (var i = 0; i < collectibleItems.Count; i++)
            collectibleItems[i].Node.Position = Node.Position + turn * arcWays[i] * radius;
    }

    /// <summary>
    /// Draws the arc in and lowers it as far as it takes for every bubble to stand over the owner as the screen shows
    /// it, below the top of its box: over a narrow building a wide arc, or one above its roof, hangs over the
    /// neighbours, and a tap meant for them lands on a bubble, or one meant for a bubble on them.
    /// </summary>
    private void FitArcOverOwner(Camera camera, Rect inner)
    {
        if (Radius <= 0)
            return;
        var middle = camera.WorldToScreenPoint(Node.Position);
        var room = new Vector2(Math.Min(middle.X - inner.X, inner.XMax - middle.X), inner.YMax - middle.Y);
        var turn = CameraController.Camera.Node.Rotation;
        var fit = 1f;
        var rise = 0f;
        foreach (var way in arcWays)
        {
            var at = camera.WorldToScreenPoint(Node.Position + turn * way * Radius);
            fit = Math.Min(fit, Share(room.X, Math.Abs(at.X - middle.X)));
            rise = Math.Max(rise, at.Y - middle.Y);
        }
        if (!float.IsFinite(fit))
            return;
        var over = middle.Y + rise * fit - inner.YMax;
        if (over > 0)
            Node.Position = camera.ScreenToWorldPoint(new Vector3(middle.X, middle.Y - over, middle.Z));
        PlaceArc(Radius * fit);

        // The part of a reach that the room holds.
        static float Share(float room, float reach) => reach > room && reach > 0 ? Math.Max(room, 0) / reach : 1;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CollectibleItem.Pool.Factory = new CollectibleItemFactory();
        collectibleContentPanel = Child("CollectiblePanel");
        EventManager.AddListener(StartupEvents.GAME_STARTING_COMPLETED, RefreshData);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        RefreshData();
        EventManager.AddListener<VGO>(VGOEvents.VGO_REMOVED, OnVGORemoved);
        EventManager.AddListener<VGO, int, VGO>(VGOEvents.VBEHAVIOR_PRODUCT_STATE_CHANGED, OnProductStateChange);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        ForgetLeaving(_ => true);
        EventManager.RemoveListener<VGO>(VGOEvents.VGO_REMOVED, OnVGORemoved);
        EventManager.RemoveListener<VGO, int, VGO>(VGOEvents.VBEHAVIOR_PRODUCT_STATE_CHANGED, OnProductStateChange);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        EventManager.RemoveListener(StartupEvents.GAME_STARTING_COMPLETED, RefreshData);
    }

    protected override void OnGameControllerStateChange(GameControllerBase.States state)
    {
        base.OnGameControllerStateChange(state);
        collectibleContentPanel.SetActive(
            state == GameControllerBase.States.WatchSelf && OwnerVGO is { IsRunning: true }
        );
        if (collectibleContentPanel.ActiveSelf)
            RefreshData();
    }

    protected override void OnLateFrame()
    {
        if (!IsAtHome && !WindowsManager.Instance.GameStarted)
            return;

        base.OnLateFrame();
        if (collectibleItems.Count > 0 && OwnerVGO.IsAlive)
            FollowOwner();
        MoveLeaving();
        if (Time.Now <= timeHolder)
            return;
        timeHolder = Time.Now + GAP_TIME;
        DelayedCall(RefreshData, 0);
    }

    // From its owner's header, drawn in over its owner, and then as far as it takes to keep the arc out from under the
    // HUD, with every bubble still over its owner: under the HUD's edge rather than over a neighbour. A bubble that a
    // part of the HUD still lies over hides.
    private void FollowOwner()
    {
        Node.Position = UIHelper.Instance.GetVGOHeaderPosition(
            OwnerVGO!,
            UIHelper.HeaderPositionType.ProductCollection
        );
        if (
            CameraExtensions.WorldCamera is not { } camera
            || HudFrame.Outline(camera, OwnerVGO!.WorldBound) is not { } outline
        )
            return;
        var inner = Inner(outline);
        FitArcOverOwner(camera, inner);
        var (arc, middles) = (Canvas.ScreenRectOf(collectibleItems[0].Node), Middle(camera, collectibleItems[0]));
        itemRects.Clear();
        foreach (var item in collectibleItems)
        {
            var (rect, middle) = (Canvas.ScreenRectOf(item.Node), Middle(camera, item));
            itemRects.Add(rect);
            arc = Rect.Between(Vector2.Min(arc.Min, rect.Min), Vector2.Max(arc.Max, rect.Max));
            middles = Rect.Between(Vector2.Min(middles.Min, middle.Min), Vector2.Max(middles.Max, middle.Max));
        }
        var shift = HudFrame.KeepInView(Node, arc, middles, inner);
        for (var i = 0; i < collectibleItems.Count; i++)
            collectibleItems[i].IsCovered = HudFrame.Covers(new Rect(itemRects[i].Min + shift, itemRects[i].Size));
    }

    // What the building draws of its box as the screen shows it, without the box's sides and top.
    private Rect Inner(Rect outline) =>
        new(
            outline.X + outline.Width * SIDE_SHARE,
            outline.Y,
            outline.Width * (1 - 2 * SIDE_SHARE),
            outline.Height * (1 - TopShare)
        );

    private static Rect Middle(Camera camera, CollectibleItem item)
    {
        var at = camera.WorldToScreenPoint(item.Node.Position);
        return new Rect(at.X, at.Y, 0, 0);
    }

    // Objects are pooled: whatever this one becomes next opens a window of its own.
    private void OnVGORemoved(VGO removed)
    {
        if (removed != OwnerVGO)
            return;
        OwnerVGO = null;
        collectibleItems.Resize(0);
        ForgetLeaving(_ => true);
        Close();
    }

    private void OnProductStateChange(VGO owner, int index, VGO product)
    {
        if (owner == OwnerVGO)
            RefreshData();
    }

    private readonly record struct Leaving(CollectibleItem Icon, Vector3 From, float Since);

    public sealed class CollectibleItemFactory : CellFactory<CollectibleItem>;
}
