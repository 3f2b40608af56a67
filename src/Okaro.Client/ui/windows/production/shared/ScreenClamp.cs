namespace Okaro.UI.Windows;

/// <summary>The part of the screen to which a control that stands in the world keeps, so that it can be reached.</summary>
internal readonly record struct ScreenClamp(float Sides, float Bottom, float Top)
{
    public bool IsTooHigh(Vector2 point) => point.Y > Screen.Height - Top;

    /// <summary>The place, as far from the camera as another, that shows at the allowed point nearest to the wanted one.</summary>
    public Vector3 PlaceAt(Vector2 wanted, Vector3 asFarAs)
    {
        var camera = CameraController.Camera;
        var allowed = new Vector2(
            Math.Clamp(wanted.X, Sides, Screen.Width - Sides),
            Math.Clamp(wanted.Y, Bottom, Screen.Height - Top)
        );
        return camera.Node.Position
            + camera.ScreenPointToRay(allowed).Direction * Vector3.Distance(asFarAs, camera.Node.Position);
    }

    public Vector3 Keep(Vector3 place) => PlaceAt(CameraController.Camera.WorldToScreenPoint(place).XY, place);
}
