namespace Okaro.UI.Windows;

// The held product hovers over the ground at the pointer, and acts on what is seen behind its middle.
public abstract partial class WorldProductionPanel
{
    /// <summary>The share of the cell's size that counts for its offset. It is small, since a mouse hides nothing.</summary>
    private const float CARRY_SCALE = 0.05f;

    protected virtual bool HidesWhileCarrying => true;

    protected Vector2 ScreenPointOf(ProductionMaterialItem cell) =>
        cameraCache.WorldToScreenPoint(cell.Node.Position).XY;

    protected static Node? NodeAt(Vector2 screenPoint) =>
        ScreenInputRay.Instance.RaycastShape(screenPoint, out var hit, ScreenInputRay.ANY_LAYER) ? hit.Node : null;

    /// <summary>The carried product has moved from one point of the screen to another.</summary>
    protected abstract void OnCarried(ProductionMaterialItem cell, Vector2 from, Vector2 to);

    // Held from the press on: a quick flick can leave the panel before the drag begins.
    protected override void Select(ProductionMaterialItem cell)
    {
        base.Select(cell);
        HoldCamera(true);
    }

    protected override void RevertMaterial()
    {
        base.RevertMaterial();
        HoldCamera(false);
        DraggingMaterialInThreeD = false;
    }

    protected override void OnDrag(Vector2 direction, float magnitude, TouchState.Layers layer, int FingureID)
    {
        if (SelectedMaterialItem is not { } cell)
            return;
        Vector2? from = IsCarrying ? ScreenPointOf(cell) : null;
        if (from is null)
        {
            Lift(cell);
            productionPanel.SetActive(!HidesWhileCarrying);
        }
        DraggingMaterialInThreeD = true;
        CurrentDragPosition += direction * magnitude;

        var size = cell.Node.Size * (Node.WorldScale.X * CARRY_SCALE);
        var place = WorldMovement.Instance.LastPoint + new Vector3(-2 * size.X, 2 * size.Y, 0);
        var to = cameraCache.WorldToScreenPoint(place).XY;

        // Drawn in the panel's plane, the cell keeps its size however far away the ground under it is.
        if (Canvas.TryScreenToLocal(Node, to, out var local))
            cell.Node.LocalPosition = local;
        ItemCostWindow?.SetPosition(TopLeftOf(cell.Node));
        OnCarried(cell, from ?? to, to);
    }

    protected override void OnDragEnd(Vector2 position, TouchState.Layers layer, int FingureID) => Reset();

    protected override void OnPinchBegin() => Reset();

    /// <summary>A drop closes the panel, whether or not it started anything.</summary>
    protected void Reset()
    {
        if (SelectedMaterialItem is null)
            return;
        RevertMaterial();
        Close();
    }
}
