/*
 * Checks the tree of nodes on a host without a window: hooks, parents, rectangles, copies, scenes,
 * input and time. Most tests build a few nodes, move on with host.Step and read the result, with
 * Probe noting the hooks that ran. Destroying a node and loading a scene take effect only within a
 * step, so some checks stand on both sides of one.
 */
namespace Okaro.Engine.Tests;

public sealed class NodeTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void HooksFollowActivityAndDestruction()
    {
        var parent = new Node("Parent", active: false);
        var probe = new Node("Child", parent).Add<Probe>();
        // Under an inactive parent not even the create hook runs. It comes with the first
        // activation, and the repeated SetActive below adds nothing.
        Assert.Empty(probe.Take());

        parent.SetActive(true);
        parent.SetActive(true);
        Assert.Equal("create activate", probe.Take());
        host.Step(2);
        Assert.Equal("begin frame late frame late", probe.Take());

        // Destroy only marks the node: it lives through one more frame with both frame hooks
        // before it is deactivated and removed.
        parent.Destroy();
        Assert.True(probe.IsAlive);
        host.Step();
        Assert.Equal("frame late deactivate remove", probe.Take());
        Assert.False(probe.IsAlive);
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void TheFrameSurvivesAHookThatThrowsAndComponentsThatComeAndGo()
    {
        var (first, doomed, last) = (
            new Node("A").Add<Probe>(),
            new Node("B").Add<Probe>(),
            new Node("C").Add<Probe>()
        );
        // The hook of the first component destroys a later one, adds a new one and throws, all
        // while the frame goes through the components. The doomed one must not be called any more,
        // and the last one still must.
        first.EachFrame = () =>
        {
            doomed.Node.DestroyNow();
            new Node("D").Add<Probe>();
            throw new InvalidOperationException("boom");
        };
        host.Step();

        Assert.Contains("boom", Assert.Single(host.TakeErrors()));
        Assert.DoesNotContain("frame", doomed.Take());
        Assert.Contains("frame", last.Take());
    }

    [Fact]
    public void ReparentingKeepsEitherTheWorldPoseOrTheLocalOne()
    {
        var parent = new Node("Parent")
        {
            Position = new Vector3(10, 0, 0),
            EulerAngles = new Vector3(0, 90, 0),
            LocalScale = Vector3.One * 2,
        };
        var (world, local) = (
            new Node("W") { Position = Vector3.Forward },
            new Node("L") { Position = Vector3.Forward }
        );
        world.SetParent(parent);
        local.SetParent(parent, keepWorld: false);

        Assert.True(Vector3.Distance(Vector3.Forward, world.Position) < 1e-4f);
        // The local position (0, 0, 1) is doubled to (0, 0, 2), turned by 90 degrees to (2, 0, 0)
        // and moved by 10, which gives (12, 0, 0).
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), local.Position) < 1e-4f);
        Assert.Equal(Vector3.One, world.WorldScale);
        // To keep facing as before under a parent turned by 90 degrees, the node needs a local
        // angle of -90, read back as 270.
        Assert.Equal(270f, world.LocalEulerAngles.Y, 2);
        // The parent cannot go under its own child, as that would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(local));
    }

    [Fact]
    public void RectanglesFollowTheirParentEvenWhileInactive()
    {
        var parent = new Node("Parent", active: false) { SizeDelta = new Vector2(200, 100) };
        var child = new Node("Child", parent) { AnchorMin = new Vector2(0.5f, 1f), AnchorMax = new Vector2(1f, 1.5f) };
        child.OffsetMin = new Vector2(10, 0);
        parent.SizeDelta = new Vector2(400, 200);

        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // The anchors span half the parent each way, 200 by 100 after it grows, and the left
        // offset takes off 10. The parent's centre is the origin, so the left side is at 0 + 10
        // and the lower one at the parent's top, 100.
        Assert.Equal(new Vector2(190, 100), child.Size);
        Assert.Equal([new(10, 100, 0), new(10, 200, 0), new(200, 200, 0), new(200, 100, 0)], corners);
    }

    [Fact]
    public void ACopyRefersToItsOwnChildren()
    {
        var original = new Node("Original");
        original.Add<Probe>().Targets = [new Node("Inside", original), new Node("Outside")];

        var copy = original.Clone();
        // The copy points to its own "Inside", while "Outside" is no part of the tree and stays
        // the same node.
        Assert.Equal([copy.GetChild(0), Scene.Find("Outside")!], copy.Get<Probe>()!.Targets);
    }

    [Fact]
    public void LoadingASceneDestroysTheOldOneAtTheEndOfTheFrame()
    {
        var (old, kept) = (new Node("Old"), new Node("Kept") { KeepAcrossScenes = true });
        Scene.Define("Next", () => _ = new Node("New"));
        Scene.Load("Next");
        Assert.True(old.IsAlive);

        host.Step();
        Assert.Equal([kept.Name, "New"], Scene.Roots.Select(root => root.Name));
    }

    [Fact]
    public void AClickInsideOneFrameIsAPressThenARelease()
    {
        // Both events are posted before one step, but the release waits for the next frame. Each
        // frame sees the position of its own event, 5 and then 9.
        Input.Post(InputEvent.Press(MouseButton.Left, new Vector2(5, 5)));
        Input.Post(InputEvent.Release(MouseButton.Left, new Vector2(9, 9)));

        host.Step();
        Assert.True(Input.WasPressed(MouseButton.Left) && Input.MousePosition.X == 5);
        host.Step();
        Assert.True(Input.WasReleased(MouseButton.Left) && Input.MousePosition.X == 9);
    }

    [Fact]
    public void OnlyGameTimeIsClampedAfterAStall()
    {
        host.Jump(3600);
        // The unscaled delta shows the whole hour, while game time moves on by no more than
        // MaxDelta.
        Assert.Equal((3600f, Time.MaxDelta), (Time.UnscaledDelta, Time.Delta));
    }
}
