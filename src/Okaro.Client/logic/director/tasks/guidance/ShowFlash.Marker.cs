namespace Okaro.Logic.DirectorSystem;

// Makes the marker, and keeps it on its target.
public sealed partial class ShowFlash
{
    private const float HALF_TURN = 180;

    /// <summary>How far the arrow's bob carries it back from its tip.</summary>
    private const float ARROW_SWING = 28;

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
            marker.Pivot = IsVertical ? new Vector2(0.5f, 0) : new Vector2(1, 0.5f);
            Turn(marker, RightToLeft);
        }
        marker.LocalScale = Vector3.One * Scale;
        marker.SetActive(false);
    }

    private void DestroyMarker()
    {
        ForgetApproach();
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
                PlaceOnScreen(marker, element, element.Get3DUIScreenRect());
            return true;
        }
        if (!Is3D || WorldPosition() is not { } position)
            return false;
        marker.Position = position;
        return true;
    }

    private void Turn(Node marker, bool fromRight)
    {
        var turn = fromRight ? HALF_TURN : 0;
        marker.LocalEulerAngles = IsVertical ? new Vector3(0, turn, 0) : new Vector3(0, 0, turn);
    }

    // By the rectangle on the screen, so that the element's pivot, scale and canvas make no difference.
    private void PlaceOnScreen(Node marker, Node target, Rect element)
    {
        if (IsArrow && !IsVertical)
        {
            var chosen = ApproachTo(marker, target, element);
            marker.LocalEulerAngles = new Vector3(0, 0, AngleOf(chosen.Side));
            marker.LocalScale = Vector3.One * Scale * chosen.Shrink;
            marker.AnchoredPosition = TipOf(marker, element, chosen) - Screen.Center;
        }
        else
        {
            var side = FromRight(target) ? -0.5f : 0.5f;
            var tip = element.Center + (IsArrow ? new Vector2(0, element.Height * side) : Vector2.Zero);
            marker.AnchoredPosition = (IsArrow ? WithinScreenAcross(marker, tip) : tip) - Screen.Center;
        }
        if (marker.Parent!.GetChild(marker.Parent.ChildCount - 1) != marker)
            marker.SetAsLastSibling();
    }

    /// <summary>The tip moved along the element's edge, as far as the arrow's breadth needs to stand whole on the screen.</summary>
    private Vector2 WithinScreenAcross(Node marker, Vector2 tip)
    {
        var half = marker.Rect.Width * Scale / 2;
        return tip with { X = Math.Clamp(tip.X, half, Screen.Width - half) };
    }

    /// <summary>Whether the arrow's body, swing included, stays on the screen on that side of the element.</summary>
    private bool FitsBeside(Node marker, Rect element, bool fromRight)
    {
        var reach = marker.Rect.Width * Scale + ARROW_SWING;
        return fromRight ? element.XMax + reach <= Screen.Width : element.X - reach >= 0;
    }

    /// <summary>
    /// The side is written for the left-to-right layout. Where the reading turns the element's row over, its neighbours
    /// change sides, and so does the arrow: else it would stand on them, and point at the wrong one. So do the ends of an
    /// element whose own children are turned over, as the level's star and the avatar at the two ends of the HUD's bar.
    /// </summary>
    private bool FromRight(Node element) =>
        !IsVertical && ReadingDirection.IsRightToLeft && TurnedByReading(element) ? !RightToLeft : RightToLeft;

    private static bool TurnedByReading(Node element)
    {
        for (var row = element; row is not null; row = row.Parent)
        {
            var turns =
                row.Get<RowLayout>() is { FollowReadingDirection: true }
                || row.Get<GridLayout>() is { FollowReadingDirection: true }
                || row.Get<ReadingRow>() is not null;
            if (turns)
                return true;
        }
        return false;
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
