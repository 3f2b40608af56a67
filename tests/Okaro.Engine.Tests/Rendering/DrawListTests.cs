/*
 * Checks what a stepped frame leaves in the scene's shared draw list: meshes, shadow casters and
 * debug lines. Each test builds nodes, lets the headless host run frames where it needs them, and
 * then reads the results. The host must exist before the first node, which the order of the two
 * fields ensures, since initializers run from top to bottom.
 */
namespace Okaro.Engine.Tests;

public sealed class DrawListTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Camera camera = new Node("Camera").Add<Camera>();

    private static DrawList List => RenderScene.DrawList;

    public void Dispose() => host.Dispose();

    [Fact]
    public void MeshesAreCulledAndOrderedButUnseenOnesStillCastShadows()
    {
        Quad(20).Material.Alpha = 0.5f;
        Quad(60).Material.RenderQueue = Material.OverlayQueue;
        Quad(30).Material.Alpha = 0.5f;
        Quad(50);
        Quad(40);
        Quad(-10);
        Quad(45).Node.SetActive(false);
        host.Step();

        // Opaque quads come first, near to far (40, 50), then the half-transparent ones far to
        // near (30, 20) so that they blend over what lies behind, and the overlay queue last. The
        // quad at -10 is behind the camera and the one at 45 is inactive.
        Assert.Equal([40f, 50, 30, 20, 60], List.Meshes.ToArray().Select(draw => draw.Bounds.Center.Z));
        // The quad behind the camera still casts, while the transparent and overlay ones do not.
        // The depths are sorted here, so the order of casters is left open.
        Assert.Equal([-10f, 40, 50], List.Casters.ToArray().Select(draw => draw.Bounds.Center.Z).Order());
    }

    [Fact]
    public void ACopyDoesNotShareItsOriginalsOwnMaterial()
    {
        var original = Quad(10);
        original.Material.Color = Color.Red;
        // The copy starts with the red set on the original, read through SharedMaterial. Later
        // changes on either side must not reach the other, nor the default material.
        var copy = original.Node.Clone().Get<MeshRenderer>()!;
        Assert.Equal(Color.Red, copy.SharedMaterial.Color);

        original.Material.Color = Color.Blue;
        Assert.Equal(Color.Red, copy.SharedMaterial.Color);
        copy.Material.Color = Color.Green;
        Assert.Equal(Color.Blue, original.Material.Color);
        Assert.Equal(Color.White, Material.Default.Color);
    }

    [Fact]
    public void LinesLastOneFrame()
    {
        var pen = camera.Node.Add<Pen>();
        // Three frames draw three times, yet two line ends are expected, so lines of earlier
        // frames must be gone.
        host.Step(3);
        Assert.Equal([new Vector3(0, 0, 5), new Vector3(1, 0, 5)], List.Lines.ToArray().Select(end => end.Position));

        pen.Enabled = false;
        host.Step();
        Assert.True(List.Lines.IsEmpty);
    }

    private static MeshRenderer Quad(float distance) =>
        new Node("Quad") { Position = new Vector3(0, 0, distance) }.Attach(new MeshRenderer { Mesh = Mesh.Quad });

    private sealed class Pen : Component
    {
        protected override void OnCameraRendered()
        {
            Lines.Matrix = System.Numerics.Matrix4x4.CreateTranslation(0, 0, 5);
            Lines.Draw(Vector3.Zero, Vector3.Right);
        }
    }
}
