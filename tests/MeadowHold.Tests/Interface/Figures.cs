using Okaro.Engine;
using Okaro.Logic.CameraSystem;
using Okaro.UI;

namespace MeadowHold.Tests.Interface;

/// <summary>Where a window's figure is seen on the screen.</summary>
internal static class Figures
{
    // Its outline, from every corner of its meshes: a box around a model so near the camera would be far too large.
    public static Rect ScreenRectOf(UISpaceCharacter character)
    {
        var camera = CameraController.Camera;
        var (min, max) = (Vector2.One * float.MaxValue, Vector2.One * float.MinValue);
        foreach (var renderer in character.Node.GetAllInChildren<MeshRenderer>())
        {
            foreach (var vertex in renderer.Mesh?.Vertices ?? [])
            {
                Vector3 world = System.Numerics.Vector3.Transform(vertex.Position, renderer.Node.LocalToWorld);
                var point = camera.WorldToScreenPoint(world).XY;
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }
        return Rect.Between(min, max);
    }
}
