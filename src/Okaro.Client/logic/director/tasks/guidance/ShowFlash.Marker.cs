namespace Okaro.Logic.DirectorSystem;

// Makes the marker, and keeps it on its target.
public sealed partial class ShowFlash
{
    private const float HALF_TURN = 180;

    private bool IsArrow => !Is3D && !IsTapIndicator;

    private string MarkerPath =>
        (Is3D, IsTapIndicator) switch
        {
            (true, true) => "Tap",
            (true, false) => ForceUnderUI ? "FlashUnderUI" : "Flash",
            (false, true) => "TapPointer",
            (false, false) => IsVertical ? "Items/ArrowPointerVertical" : "Items/ArrowPointer",
        };

    private void CreateMarker()
    {
        flashTransform = AssetsManager.Instance.CreateFromPrefab(MarkerPath, inApplicationLifetime: true);
        if (flashTransform is not { } marker)
            return;

        if (!Is3D)
        {
            marker.SetParent(WindowsManager.Instance.Canvas2D.Transform, keepWorld: false);
            ScreenLayers.Put(marker, ScreenLayer.Tutorial);
        }
        if (IsArrow)
        {
            var turn = RightToLeft ? HALF_TURN : 0;
            marker.Pivot = IsVertical ? new Vector2(0.5f, 0) : new Vector2(1, 0.5f);
            marker.LocalEulerAngles = IsVertical ? new Vector3(0, turn, 0) : new Vector3(0, 0, turn);
        }
        marker.LocalScale = Vector3.One * Scale;
        marker.SetActive(false);
    }

    private void DestroyMarker()
    {
        Development.DestroySceneObject(flashTransform);
        flashTransform = null;
    }

    /// <summary>False while there is nowhere to put it.</summary>
    private bool Place(Node marker)
    {
        if (targetUIElement is { IsAlive: true } element)
        {
            if (Is3D)
                marker.Position = element.Position;
            else
                PlaceOnScreen(marker, element.Get3DUIScreenRect());
            return true;
        }
        if (!Is3D || WorldPosition() is not { } position)
            return false;
        marker.Position = position;
        return true;
    }

    // By the rectangle on the screen, so that the element's pivot, scale and canvas make no difference.
    private void PlaceOnScreen(Node marker, Rect element)
    {
        var side = RightToLeft ? -0.5f : 0.5f;
        var toEdge = IsVertical ? new Vector2(0, element.Height * side) : new Vector2(-element.Width * side, 0);
        marker.AnchoredPosition = element.Center - Screen.Center + (IsArrow ? toEdge : Vector2.Zero);
        if (marker.Parent!.GetChild(marker.Parent.ChildCount - 1) != marker)
            marker.SetAsLastSibling();
    }

    private Vector3? WorldPosition()
    {
        if (IsTapIndicator && IsHardPosition)
            return HardPosition;
        if (targetVGO is not { IsAlive: true } target)
            return null;

        var grid = Grid.Instance;
        if (IsTapIndicator)
            return grid.GetWorldPosition(target.Position, target.Bounds)
                .AddY(grid.ToWorldUnit(target.Bounds.Height * 0.5f));
        var height = target.Node.GetInChildren<VisualHelper>(includeInactive: true)?.Height ?? target.Bounds.Height;
        return grid.GetWorldPosition(target.Position).AddY(grid.ToWorldUnit(height));
    }
}
