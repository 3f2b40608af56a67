/*
 * Checks debug shapes, floating labels and profiler reports by stepping the host and reading back
 * what was produced. Shapes and labels are queued on the DebugDrawRenderer singleton and show up
 * only after a step or run. The constructor places a camera in the scene before each test.
 */
using Okaro.Engine.UI;
using Okaro.Utilities.DebugDraw;

namespace Okaro.Client.Tests;

public class DebugDrawTests : ClientTest
{
    public DebugDrawTests() => new Node("Camera") { Position = new Vector3(0, 0, -10) }.Add<Camera>();

    [Fact]
    public void ShapesAreDrawnOnceEachInItsOwnPlace()
    {
        DebugDrawRenderer.Instance.AddNewDraw(new DrawCircleInfo(new Vector3(1, 0, 1), 2));
        DebugDrawRenderer.Instance.AddNewDraw(new DrawPathInfo([Vector3.One]));
        DebugDrawRenderer.Instance.AddNewDraw(new DrawBoxInfo(Bounds.Between(Vector3.Zero, Vector3.One)));
        Host.Step();

        var segments = RenderScene
            .DrawList.Lines.ToArray()
            .Select(vertex => (Vector3)vertex.Position)
            .Chunk(2)
            .ToArray();
        // The circle gives 72 segments and the box 12 edges; a path of a single point has nothing
        // to connect and adds none.
        Assert.Equal(72 + 12, segments.Length);
        // Segment 18 of 72 starts a quarter turn round, so from the centre (1, 0, 1) with radius 2
        // it lies at (1, 0, 3).
        Assert.True(segments[18][0] == new Vector3(1, 0, 3));
        Assert.All(segments[72..], edge => Assert.Equal(1f, (edge[1] - edge[0]).Length));
        // The sum of an edge's two ends is twice its midpoint, which differs for each edge of a
        // cube whichever way the edge is drawn. Twelve distinct sums mean no edge is repeated.
        Assert.Equal(12, segments[72..].DistinctBy(edge => edge[0] + edge[1]).Count());

        Host.Step();
        Assert.True(RenderScene.DrawList.Lines.IsEmpty);
    }

    [Fact]
    public void ALabelRisesFadesAndIsUsedAgain()
    {
        foreach (var text in new[] { "first", "second" })
        {
            DebugDrawRenderer.Instance.AddNewDraw(new DrawText { Text = text, FadeDelay = 0.5f });
            Host.Run(0.25);
            // Inactive labels are searched too, so on the second pass a single result proves that
            // the faded label was taken up again instead of a new one being made.
            var label = Assert.Single(
                DebugDrawRenderer.Instance.CanvasTransform.GetAllInChildren<TextView>(includeInactive: true)
            );
            // After 0.25 seconds the fade delay of 0.5 has not passed, so the label has risen but
            // is still opaque.
            Assert.Equal((text, 1f, true), (label.Text, label.Alpha, label.Node.ActiveSelf));
            Assert.InRange(label.Node.Position.Y, 0.1f, 5f);

            Host.Run(1.5);
            Assert.Equal((0f, false), (label.Alpha, label.Node.ActiveSelf));
        }
    }

    [Fact]
    public void AProfilerReportListsTheEnclosingSamples()
    {
        var inner = new Profiler.Stat(new Profiler.Stat(null, "Outer"), "Inner");
        Host.Jump(0.25);
        Assert.Equal("Inner -> 250ms\n\tOuter\n", Profiler.GetInfo(inner).ReplaceLineEndings("\n"));
    }
}
