/*
 * Finds where the four corners of an interface node fall on the screen and returns them raw or as
 * a rectangle. The public methods all end in Project, which fills a span in the fixed order that
 * GetScreenRect relies on. The 2D variant passes no camera; the 3D ones look up the world camera
 * on each call.
 */
namespace Okaro.Utilities.Extensions;

/// <summary>Where an interface element appears on the screen, with y upwards.</summary>
public static class RectTransformExtensions
{
    private const int CORNER_COUNT = 4;

    /// <summary>Without a camera, the element's world coordinates are taken as screen pixels.</summary>
    public static Rect GetScreenRect(this Node node, Camera? camera)
    {
        Span<Vector2> corners = stackalloc Vector2[CORNER_COUNT];
        Project(node, camera, corners);
        var (bottomLeft, topLeft, topRight) = (corners[0], corners[1], corners[2]);
        // Sides are distances between corners, so a rotated element keeps its own width and height
        // instead of getting a box around it.
        return new Rect(
            bottomLeft,
            new Vector2(Vector2.Distance(topLeft, topRight), Vector2.Distance(bottomLeft, topLeft))
        );
    }

    public static Rect Get2DUIScreenRect(this Node node) => node.GetScreenRect(null);

    public static Rect Get3DUIScreenRect(this Node node) => node.GetScreenRect(CameraExtensions.WorldCamera);

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public static Vector2[] GetScreenCorners(this Node node, Camera? camera)
    {
        var corners = new Vector2[CORNER_COUNT];
        Project(node, camera, corners);
        return corners;
    }

    public static Vector2[] Get3DUIScreenCorners(this Node node) => node.GetScreenCorners(CameraExtensions.WorldCamera);

    public static void Get3DUIScreenCorners(this Node node, Span<Vector2> corners) =>
        Project(node, CameraExtensions.WorldCamera, corners);

    private static void Project(Node node, Camera? camera, Span<Vector2> onScreen)
    {
        // Corners that the canvas supplies are final, and the camera is then ignored.
        if (Canvas.TryGetScreenCorners(node, onScreen))
            return;

        Span<Vector3> inWorld = stackalloc Vector3[CORNER_COUNT];
        node.GetWorldCorners(inWorld);
        var view = camera?.View;
        // Viewport coordinates are fractions of the screen: (0.5, 0.5) at 1920 by 1080 gives (960,
        // 540).
        for (var i = 0; i < CORNER_COUNT; i++)
            onScreen[i] = view is { } seen ? seen.ToViewport(inWorld[i]).XY * Screen.Size : inWorld[i].XY;
    }
}
