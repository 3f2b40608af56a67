/*
 * Turns each call into a DrawInfo, gives it its colour and queues it on the DebugDrawRenderer,
 * which draws it after the camera's next render. Without the DEV_BUILD symbol the compiler drops
 * the calls together with the evaluation of their arguments, so an argument must not have a needed
 * side effect.
 */
using System.Diagnostics;

namespace Okaro.Utilities.DebugDraw;

/// <summary>Draws shapes in the world for one frame. The calls exist only in a development build.</summary>
public static class DebugDrawer
{
    /// <summary>
    /// The array is held and not copied, so changes made before the render show in the path.
    /// </summary>
    [Conditional(Development.DEV_BUILD)]
    public static void DrawPath(Vector3[] paths, Color color) => Add(new DrawPathInfo(paths), color);

    [Conditional(Development.DEV_BUILD)]
    public static void DrawBox(Bounds bound, Color color) => Add(new DrawBoxInfo(bound), color);

    [Conditional(Development.DEV_BUILD)]
    public static void DrawLine(Vector3 startPos, Vector3 endPos, Color color) =>
        Add(new DrawLineInfo(startPos, endPos), color);

    [Conditional(Development.DEV_BUILD)]
    public static void DrawCircle(Vector3 position, float radius, Color color) =>
        Add(new DrawCircleInfo(position, radius), color);

    [Conditional(Development.DEV_BUILD)]
    public static void DrawText(Vector3 pos, float fadeDelay, string text, Color color) =>
        Add(
            new DrawText
            {
                Position = pos,
                FadeDelay = fadeDelay,
                Text = text,
            },
            color
        );

    private static void Add(DrawInfo shape, Color color)
    {
        shape.Color = color;
        DebugDrawRenderer.Instance.AddNewDraw(shape);
    }
}
