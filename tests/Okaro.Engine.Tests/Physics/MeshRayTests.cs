namespace Okaro.Engine.Tests;

public sealed class MeshRayTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // One triangle, the lower left half of a unit square, on a node moved to x = 10 and made twice as large: the half
    // that the triangle leaves of its box draws nothing, and both faces count.
    [Theory]
    [InlineData(10.5f, 0.5f, -5f, true)]
    [InlineData(10.5f, 0.5f, 5f, true)]
    [InlineData(11.5f, 1.5f, -5f, false)]
    [InlineData(9.5f, 0.5f, -5f, false)]
    public void ARayMeetsTheDrawnTrianglesWhereTheNodeStandsAndNotTheirBox(float x, float y, float z, bool meets)
    {
        var node = new Node("Sheet") { LocalPosition = new Vector3(10, 0, 0), LocalScale = new Vector3(2, 2, 2) };
        var renderer = node.Add<MeshRenderer>();
        renderer.Mesh = new Mesh([Corner(0, 0), Corner(1, 0), Corner(0, 1)], [0, 1, 2]);

        var ray = new Ray(new Vector3(x, y, z), new Vector3(0, 0, -MathF.Sign(z)));
        Assert.Equal(meets, MeshRay.Raycast(renderer, ray, out var distance));
        if (meets)
            Assert.Equal(5, distance, 3);
    }

    private static MeshVertex Corner(float x, float y) =>
        new(new Vector3(x, y, 0), new Vector3(0, 0, -1), Color.White, new Vector2(x, y));
}
