namespace Okaro.Utilities.Extensions;

/// <summary>What the world camera is looking at.</summary>
public static class CameraExtensions
{
    private static readonly Vector2 ViewportCenter = new(0.5f, 0.5f);

    /// <summary>The camera that shows the farm.</summary>
    internal static Camera? WorldCamera => CameraController.Camera.IsAlive ? CameraController.Camera : Camera.Main;

    /// <summary>The ground in the middle of the screen; the origin when there is none.</summary>
    public static Vector3 GetLookingPointOnTerrain(this Camera camera) =>
        ScreenInputRay.Instance.Raycast(
            camera.ViewportPointToRay(ViewportCenter),
            out var hit,
            Layers.TERRAIN_LAYER_MASK
        )
            ? hit.Point
            : Vector3.Zero;
}
