/*
 * Checks scenery that runs by itself: spawners that fill a disc or a box, and objects that float,
 * scroll or turn. The motion test first steps without a started game, then broadcasts GAME_STARTED
 * and steps on, so the order of its phases matters.
 */
using Okaro.Engine;
using Okaro.Logic.GamePlay;
using Okaro.Utilities.EventSystem;

namespace Okaro.Client.Tests.World;

public sealed class AmbienceTests : ClientTest
{
    [Fact]
    public void SpawnersLayOutTheirDiscAndBox()
    {
        RandomObjectGenerator.RandomObject[] stones = [new() { ObjectTemplate = new Node("Stone"), Chance = 1 }];
        var disc = new Node("Disc").Attach(new CircularRandomObjectGenerator { Objects = stones }).Node;
        var box = new Node("Box")
            .Attach(new SquaredRandomObjectGenerator { Objects = stones, IsPermanent = true })
            .Node;
        // The disc is filled at once, while the permanent box is still empty and fills as time
        // passes.
        Assert.Equal((110, 0), (disc.ChildCount, box.ChildCount));
        Assert.Equal(11, disc.Children.Count(stone => stone.LocalPosition == Vector3.Zero));

        Host.Jump(8);
        StepUntil(() => box.ChildCount == 100);
        // This is the middle of the first cell when a unit box is cut into 10 by 10: -0.5 + 0.05 =
        // -0.45.
        Assert.True((box.GetChild(0).LocalPosition - new Vector3(-0.45f, 0, -0.45f)).Length < 0.001f);
    }

    [Fact]
    public void MotionWaitsForTheGameStaysInBoundsAndAllocatesNothing()
    {
        var buoy = new Node("Buoy");
        var material = buoy.Add<MeshRenderer>().Material;
        buoy.Add<FloatingObject>();
        buoy.Add<ScrollTimeSeter>();
        buoy.Attach(new ScrollingObject { ScrollXDirection = 2 });
        var watcher = new Node("Watcher") { Position = new Vector3(100, 0, 0) };
        watcher.Attach(new ForwardCorrector { SelectedHand = buoy });
        Steps(10);
        // Floating and rotation wait for the start of the game, but the texture already scrolls.
        Assert.Equal((Vector3.Zero, 0f), (buoy.LocalPosition, material.GetFloat("_RotateTime")));
        Assert.Equal(0.14f, material.TextureOffset.X, 0.001f);

        EventManager.BroadcastAll(Logic.GameManager.Events.GAME_STARTED);
        Steps(100);
        Assert.InRange(material.GetFloat("_RotateTime"), 148, 151);
        // Measured only after 100 running frames, so that one-time allocations are over. The loop
        // holds no assertions, since they could allocate too.
        var (before, furthest) = (GC.GetAllocatedBytesForCurrentThread(), 0f);
        for (var frame = 0; frame < 600; frame++)
        {
            Host.Step();
            furthest = MathF.Max(furthest, MathF.Abs(buoy.LocalPosition.X));
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // The lower bound is the smallest positive float, so the buoy must have moved at all.
        Assert.InRange(furthest, float.Epsilon, 0.35f);
        // The watcher stands at x = 100 and the buoy near 0, so facing it means looking along
        // negative X.
        Assert.True(watcher.Forward.X < -0.99f);
    }

    /// <summary>
    /// Two reads must give one node; a getter that built an object on each read would fail.
    /// </summary>
    [Fact]
    public void TheBugReportActivatorHasOneSceneObject() =>
        Assert.Same(BugReportActivator.Instance.Node, BugReportActivator.Instance.Node);

    private void Steps(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            Host.Step();
    }
}
