namespace Okaro.UI;

// Slides and sizes that many windows share.
public partial class WindowBase
{
    public enum WindowAnimateDirection
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    public float ShowWindowAnimateTime { get; set; } = 0.5f;
    public float CloseWindowAnimateTime { get; set; } = 0.5f;

    /// <summary>The duration of a panel's pop-in.</summary>
    public float ResizeObjectAnimateTime { get; set; } = 0.15f;

    /// <summary>The factor by which a panel grows as it pops in.</summary>
    public float UIEffectsResizeValue { get; set; } = 1.4f;

    /// <summary>Widens panels on screens that are narrower than <see cref="MinimumInch"/>.</summary>
    public float ScreenSizeMultiply { get; set; } = 1;
    public float MinimumInch { get; set; } = 6;

    public void AnimateToScreen(
        Node transformRef,
        WindowAnimateDirection direction,
        float animateTime,
        Ease animateType,
        Action? onComplete = null
    ) => AnimateToScreen(transformRef, transformRef, direction, animateTime, animateType, onComplete);

    /// <summary>Slides the target, which rests off screen at 0, in by the width or height of the first rectangle.</summary>
    public void AnimateToScreen(
        Node transformRef,
        Node targetRef,
        WindowAnimateDirection direction,
        float animateTime,
        Ease animateType,
        Action? onComplete = null
    )
    {
        if (!Enum.IsDefined(direction))
            return;
        var travel =
            transformRef.Size
            * direction switch
            {
                WindowAnimateDirection.LeftToRight => Vector2.Right,
                WindowAnimateDirection.RightToLeft => Vector2.Left,
                WindowAnimateDirection.BottomToTop => Vector2.Up,
                _ => Vector2.Down,
            };
        var isHorizontal = direction is WindowAnimateDirection.LeftToRight or WindowAnimateDirection.RightToLeft;
        var rest = isHorizontal
            ? new Vector2(0, transformRef.AnchoredPosition.Y)
            : new Vector2(targetRef.AnchoredPosition.X, 0);
        targetRef.AnchoredPosition = rest;
        Tween.MoveAnchored(targetRef, rest + travel, animateTime).Eased(animateType).OnComplete(onComplete);
    }

    public void AnimateOutScreen(
        Node transformRef,
        float animateTime,
        Ease animateType,
        Action? onComplete = null,
        bool isVertical = false
    )
    {
        PlayClosingSound();
        var rest = transformRef.AnchoredPosition * (isVertical ? Vector2.Right : Vector2.Up);
        Tween.MoveAnchored(transformRef, rest, animateTime).Eased(animateType).OnComplete(onComplete);
    }

    /// <summary>Here and below, a row count is the cells side by side, and a column count those one above the other.</summary>
    public void SetGridCellSize(GridLayout layoutGroup, Node contentPanel, float columnCount, float rowCount) =>
        layoutGroup.CellSize = FittedCell(layoutGroup, contentPanel, rowCount, columnCount);

    public void SetGridCellSize(GridLayout layoutGroup, Node contentPanel, uint rowCount, float heightRatio) =>
        SetGridCellSizeBaseOnWidth(layoutGroup, contentPanel, rowCount, columnCount: 1, heightRatio);

    public void SetGridCellSizeBaseOnWidth(
        GridLayout layoutGroup,
        Node contentPanel,
        float rowCount,
        float columnCount,
        float ratio
    ) => layoutGroup.CellSize = new Vector2(1, ratio) * FittedCell(layoutGroup, contentPanel, rowCount, columnCount).X;

    public void SetGridCellSizeBaseOnHeight(
        GridLayout layoutGroup,
        Node contentPanel,
        float rowCount,
        float columnCount,
        float ratio
    ) => layoutGroup.CellSize = new Vector2(ratio, 1) * FittedCell(layoutGroup, contentPanel, rowCount, columnCount).Y;

    public void ResizePanel(Node transformRef, Vector2 size) =>
        transformRef.SizeDelta =
            SystemInfo.PhysicalScreenSize.X < MinimumInch ? size * new Vector2(ScreenSizeMultiply, 1) : size;

    /// <summary>The size of a panel at the window's side: half the window, but never narrower than it was drawn.</summary>
    protected Vector2 HalfOfWindowAtLeast(float drawnWidth) => new(MathF.Max(Node.Size.X / 2, drawnWidth), Node.Size.Y);

    public void FontSizeOptimizer(object[] arguments) => FontSizeOptimizer(arguments.Cast<TextExtension>().ToArray());

    public void FontSizeOptimizer(params TextExtension[] texts) => WindowsManager.Instance.FontSizeOptimizer(texts);

    private static Vector2 FittedCell(GridLayout grid, Node panel, float across, float down)
    {
        var room = panel.Size - grid.Padding.Total - grid.Spacing * new Vector2(across - 1, down - 1);
        return new Vector2(room.X / across, room.Y / down);
    }
}
