/*
 * Draws a single segment between two points given at construction.
 */
namespace Okaro.Utilities.DebugDraw;

/// <summary>One segment.</summary>
public sealed class DrawLineInfo(Vector3 startPosition, Vector3 endPosition) : DrawInfo
{
    public override void Draw() => Lines.Draw(startPosition, endPosition);
}
