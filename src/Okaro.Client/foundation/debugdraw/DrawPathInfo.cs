namespace Okaro.Utilities.DebugDraw;

/// <summary>A segment between each two consecutive points.</summary>
public sealed class DrawPathInfo(Vector3[] path) : DrawInfo
{
    public override void Draw()
    {
        for (var i = 1; i < path.Length; i++)
            Lines.Draw(path[i - 1], path[i]);
    }
}
