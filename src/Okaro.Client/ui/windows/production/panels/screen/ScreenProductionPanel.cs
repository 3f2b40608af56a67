namespace Okaro.UI.Windows;

/// <summary>A production panel on the screen canvas, whose products are dragged about within the window.</summary>
public abstract class ScreenProductionPanel : ProductionWindow
{
    protected override List<UIHit> Ray(PointerEvent pointer) =>
        WindowsManager.Instance.Canvas2D.Raycaster.Raycast(pointer.Position);

    protected override Vector2 GetCostWindowSize() => CostWindowSize / 100 * Screen.Size;

    /// <summary>Moves the held product by as much as the finger has moved.</summary>
    protected void Carry(int FingureID)
    {
        if (SelectedMaterialItem is not { } cell || InputHelper.Instance.GetTouchByID(FingureID) is not { } touch)
            return;
        if (!IsCarrying)
            Lift(cell);
        cell.Node.AnchoredPosition += (touch.Position - LastTouchPosition) * (Node.Size.X / Screen.Width);
        LastTouchPosition = touch.Position;
    }

    /// <summary>For answers, which may come when the panel has closed.</summary>
    protected void Redraw()
    {
        if (IsRunning)
            RefreshData(AutoCollect: false);
    }
}
