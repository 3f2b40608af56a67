/*
 * Checks that the camera's conversions agree with one another in both projections. One world point
 * is taken to the screen, back to the world, along a ray and through the drawing matrix.
 */
using Vector4 = System.Numerics.Vector4;

namespace Okaro.Engine.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ConversionsRaysAndTheDrawingMatrixAgree(bool orthographic)
    {
        var node = new Node("Camera") { Position = new Vector3(-70, 80, -70), EulerAngles = new Vector3(38, 45, 0) };
        var camera = node.Attach(
            new Camera
            {
                Orthographic = orthographic,
                OrthographicSize = 30,
                FieldOfView = 28,
            }
        );
        var point = new Vector3(25, 3, 4);

        var onScreen = camera.WorldToScreenPoint(point);
        // The point lies off the centre on both axes, so a mirrored axis would be noticed.
        Assert.True(onScreen.X > Screen.Center.X && onScreen.Y > Screen.Center.Y);
        Assert.Equal(0, (camera.ScreenToWorldPoint(onScreen) - point).Length, 0.001);

        var ray = camera.ScreenPointToRay((Vector2)onScreen);
        // The cross product is zero only when the point lies on the line of the ray.
        Assert.Equal(0, Vector3.Cross(point - ray.Origin, ray.Direction).Length, 0.01);

        var clip = Vector4.Transform(new Vector4(point.X, point.Y, point.Z, 1), camera.View.ViewProjection);
        // After the division by W the view runs from -1 to 1, so 0 becomes half the width, the
        // middle of the screen.
        Assert.Equal(onScreen.X, (clip.X / clip.W + 1) / 2 * Screen.Width, 0.01);
        Assert.Equal(onScreen.Y, (clip.Y / clip.W + 1) / 2 * Screen.Height, 0.01);
    }
}
