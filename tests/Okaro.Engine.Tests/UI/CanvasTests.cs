/*
 * Checks canvases from the pointer's side and the renderer's side: where clicks land in the three
 * canvas modes, in which order hits are returned, how sliced images are cut, and that steady
 * frames do not allocate. The shared base supplies the canvas, raycaster, event system and mouse.
 * Boxes are placed around the centre of the screen, so tests can aim at Screen.Center or work out
 * a position from it.
 */
using Okaro.Engine.UI;

namespace Okaro.Engine.Tests;

public sealed class CanvasTests : InterfaceTest
{
    [Theory]
    [InlineData(CanvasMode.Overlay)]
    [InlineData(CanvasMode.ScreenSpaceCamera)]
    [InlineData(CanvasMode.WorldSpace)]
    public void AButtonIsClickedWhereItIsSeen(CanvasMode mode)
    {
        var camera = new Node("Camera")
        {
            Position = new Vector3(30, 60, -40),
            EulerAngles = new Vector3(40, 45, 0),
        }.Add<Camera>();
        Root.Get<Canvas>()!.Mode = mode;
        // The world canvas is set 80 units ahead of the camera and shrunk, so 300 canvas units
        // become 15 in the world. It is not turned towards the camera, so it is seen at an angle.
        if (mode == CanvasMode.WorldSpace)
            (Root.Position, Root.LocalScale) = (camera.Node.Position + camera.Node.Forward * 80, Vector3.One * 0.05f);
        var button = Box(200, 80, x: 300, y: -100).Add<Button>();
        // This box lies on top of the button and takes the hit, so the click has to climb to its
        // parent.
        Box(40, 40, button.Node);
        var clicks = 0;
        button.Clicked.Add(() => clicks++);
        // An overlay node's position is already in screen pixels; in the other modes the camera
        // has to project it. From a screen centre of (800, 450), the offset (300, -100) gives
        // (1100, 350).
        var seenAt = (
            mode == CanvasMode.Overlay ? button.Node.Position : camera.WorldToScreenPoint(button.Node.Position)
        ).XY;
        if (mode != CanvasMode.WorldSpace)
            AssertNear(new Vector2(1100, 350), seenAt);

        Host.Click(seenAt);
        Assert.Equal(1, clicks);

        // None of these may count: a click above the button, a press released away from it, and a
        // click while it is not interactable.
        Host.Click(seenAt + new Vector2(0, 100));
        Host.Drag(seenAt, Vector2.Zero);
        button.Interactable = false;
        Host.Click(seenAt);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void HitsComeFrontFirstAndRespectMasksGroupsAndLiftedBranches()
    {
        // Made first, it would lie at the back among its siblings, but its own canvas with order 1
        // brings it to the front.
        var lifted = Box(50, 50);
        lifted.Add<Canvas>().SortingOrder = 1;
        var back = Box(400, 400);
        var child = Box(400, 400, back);
        Box(400, 400).Add<OpacityGroup>().BlocksRaycasts = false;
        // The mask spans 95 to 105 across, so it clips its large child away from the centre. The
        // box scaled to zero below covers no area to hit.
        var mask = Box(10, 10, x: 100);
        mask.Add<ClipMask>();
        Box(400, 400, mask);
        Box(400, 400).LocalScale = Vector3.Zero;

        Assert.Equal(
            [lifted, child, back],
            Root.Get<CanvasRaycaster>()!.Raycast(Screen.Center).Select(hit => hit.Node)
        );

        Root.Get<Canvas>()!.Enabled = false;
        Assert.False(EventSystem.IsOverInterface(Screen.Center));
    }

    // A list that drops from a control of a lifted window must stay over that window, and under one lifted higher.
    [Fact]
    public void SortingOrdersAddUpFromTheRootDown()
    {
        var window = Box(400, 400);
        window.Add<Canvas>().SortingOrder = 1000;
        var list = Box(100, 100, window);
        list.Add<Canvas>().SortingOrder = 100;
        var above = Box(400, 400);
        above.Add<Canvas>().SortingOrder = 2000;
        var later = Box(400, 400);
        later.Add<Canvas>().SortingOrder = 1000;

        // A node's own order is left out here: the list gets 1000 from its window. With its own
        // 100 it sorts at 1100, below 2000 and above the other window. The two windows at 1000
        // tie, and the later sibling is in front.
        Assert.Equal(1000, Canvas.OrderAbove(list));
        Assert.Equal(
            [above, list, later, window],
            Root.Get<CanvasRaycaster>()!.Raycast(Screen.Center).Select(hit => hit.Node)
        );
    }

    [Fact]
    public void SlicingKeepsCornersAndFillingMovesOnlyTheFarEnd()
    {
        var image = Box(400, 100).Get<Image>()!;
        image.Sprite = new Sprite("Panel", new Vector2(60, 60), () => Texture.White)
        {
            Border = new Margins(20),
            Bleed = 5,
        };
        // The image runs from -200 to 200. The bleed pushes its outer edges out by 5, and the
        // inner cuts lie 20 inside.
        Assert.Equal([-205, -180, 180, 205], Columns());

        (image.Fill, image.FillAmount) = (FillMethod.Horizontal, 0.25f);
        // A quarter of 400 ends at -100, plus 5 of bleed. The right border moves with that end and
        // keeps its width of 25, so corners are not squeezed.
        Assert.Equal([-205, -180, -120, -95], Columns());

        // A bar that follows the reading direction fills from the right in a right-to-left language.
        (image.FollowReadingDirection, ReadingDirection.IsRightToLeft) = (true, true);
        // Ends on the same amount as before, so the columns differ from the earlier ones by
        // direction alone.
        image.FillAmount = 0.2f;
        image.FillAmount = 0.25f;
        Assert.Equal([95, 120, 180, 205], Columns());
        ReadingDirection.IsRightToLeft = false;

        image.FillAmount = float.NaN;
        Assert.Empty(Columns());

        // Distinct keeps the order of first appearance, so the columns come in vertex order.
        float[] Columns() => [.. image.CurrentMesh().Vertices.ToArray().Select(vertex => vertex.Position.X).Distinct()];
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        new Node("Camera").Add<Camera>();
        for (var i = 0; i < 2000; i++)
        {
            // Spreads the things over 40 columns and 50 rows; the integer division i / 40 gives
            // the row.
            var thing = new Node("Thing") { Position = new Vector3(i % 40 - 20, i / 40 - 25, 80) };
            thing.Attach(new MeshRenderer { Mesh = Mesh.Quad });
            thing.Add<BoxCollider>();
        }

        var list = List(rows: 50);
        var field = Box(300, 60).Add<InputField>();
        field.Display = Label("", parent: field.Node);
        field.Text = "سلام";
        field.Focus();
        Label("<color=red>گندم</color> wheat").Node.Add<SizeFitter>().Horizontal = true;
        // Warm-up frames let layout, text and buffers reach their final size before counting
        // starts. The next check makes sure that the interface is really drawn, since an empty
        // frame would also allocate nothing.
        Host.Step(10);
        Assert.NotEqual(0, RenderScene.DrawList[DrawLayer.Overlay].Vertices.Length);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // A moving list keeps the measured frames at work instead of repeating a still picture.
        list.Velocity = new Vector2(0, 20);
        Host.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
