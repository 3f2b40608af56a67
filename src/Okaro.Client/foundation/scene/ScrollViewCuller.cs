using Okaro.Engine.UI;

namespace Okaro.Utilities.Extensions;

/// <summary>Keeps only the items near the middle of a scroll view active. Its first scroll freezes the layout for good.</summary>
public sealed class ScrollViewCuller : WorldMonoBehavior
{
    private const float SETTLE_SECONDS = 0.3f;

    /// <summary>The view's height divided by this, plus one item, is kept on either side of the view's origin.</summary>
    public float Height = 3.5f;
    public float Width = 3.5f;

    private readonly List<Node> items = [];
    private ScrollView? scrollView;
    private LayoutController[] layouts = [];
    private bool isHorizontal;
    private bool isVertical;
    private float disableMarginX;
    private float disableMarginY;
    private bool isDisableGridComponent;

    public void Initialize()
    {
        scrollView = Node.Get<ScrollView>();
        Development.Assert(scrollView is not null, $"ScrollViewCuller needs a ScrollView on [{Node.Name}]");
        if (scrollView is null)
            return;
        (isHorizontal, isVertical) = (scrollView.Horizontal, scrollView.Vertical);
        layouts = scrollView.Content?.GetAll<LayoutController>() ?? [];
    }

    /// <summary>Collects the content's children anew, and freezes them once the layout has had time to place them.</summary>
    public void UpdateScrollViewData()
    {
        ResetItems();
        if (scrollView?.Content is { } content)
            items.AddRange(content.Children.Where(child => child.HasRect));
        DelayedCall(DisableGridComponents, SETTLE_SECONDS);
    }

    public void AddItem(Node item)
    {
        if (!items.Contains(item))
            items.Add(item);
    }

    public void RemoveItem(Node item) => items.Remove(item);

    public void ResetItems() => items.Clear();

    /// <summary>Measures the margins, and switches the layout off so that hidden items keep their places.</summary>
    public void DisableGridComponents()
    {
        // A scroll view reports before the frame's layout, which would otherwise freeze new items on top of each other.
        if (items.Count > 0 && scrollView?.Content is { } content)
            LayoutController.Rebuild(content);
        if (items.Find(HasLength) is not { } sample)
            return;
        if (isVertical)
            disableMarginY = Node.Rect.Height / Height + sample.SizeDelta.Y;
        if (isHorizontal)
            disableMarginX = Node.Rect.Width / Width + sample.SizeDelta.X;
        foreach (var layout in layouts)
            layout.Enabled = false;
        isDisableGridComponent = true;
    }

    public void OnScrollValueChange(Vector2 scrollPosition)
    {
        if (!isDisableGridComponent)
            DisableGridComponents();
        if (!isVertical && !isHorizontal)
            return;

        // By index, because an item's activation hooks may add or remove items.
        for (var i = 0; i < items.Count; i++)
            items[i].SetActive(IsNear(Node.ToLocal(items[i].Position)));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Initialize();
    }

    protected override void OnActivate() => scrollView?.ValueChanged.Add(OnScrollValueChange);

    protected override void OnDeactivate()
    {
        scrollView?.ValueChanged.Remove(OnScrollValueChange);
        ResetItems();
    }

    private bool HasLength(Node item) => (isVertical ? item.SizeDelta.Y : item.SizeDelta.X) != 0f;

    private bool IsNear(Vector3 point) =>
        (!isVertical || MathF.Abs(point.Y) <= disableMarginY)
        && (!isHorizontal || MathF.Abs(point.X) <= disableMarginX);
}
